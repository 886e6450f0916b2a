namespace VelmorEngine;

/// <summary>A texture to draw into. It starts transparent, and its pixels live on the graphics card only.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
