namespace Velmor.Tweening.Core;

/// <summary>Reads the value that a tween starts from.</summary>
public delegate T ValueGetter<out T>();

/// <summary>Takes each value that a tween passes through.</summary>
public delegate void ValueSetter<in T>(T value);
