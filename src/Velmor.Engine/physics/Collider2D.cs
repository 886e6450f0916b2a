namespace VelmorEngine;

/// <summary>A flat shape in its object's x-y plane, which rays hit as they hit any collider.</summary>
public abstract class Collider2D : Collider;
