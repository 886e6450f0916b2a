namespace VelmorEngine;

/// <summary>How a shader's colour, premultiplied by its alpha, meets what is already there.</summary>
public enum BlendMode
{
    Alpha,
    Additive,
    Multiply,
    Replace,
}
