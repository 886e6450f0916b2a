/*
 * Names pointer buttons, whose values Input casts to SwitchStates bit indices.
 */
namespace VelmorEngine;

public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}
