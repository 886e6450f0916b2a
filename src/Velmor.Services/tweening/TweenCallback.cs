/*
 * Gives tween callbacks one shared shape, without arguments or a result.
 */
namespace Velmor.Tweening;

public delegate void TweenCallback();
