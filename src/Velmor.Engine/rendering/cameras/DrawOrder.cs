namespace VelmorEngine;

/// <summary>A place in a camera's picture. The members count in turn, and the lower is drawn first.</summary>
public readonly record struct DrawOrder(int SortingLayer, int SortingOrder, int RenderQueue = 3000);
