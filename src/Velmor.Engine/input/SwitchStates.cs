namespace VelmorEngine;

/// <summary>Which of up to 128 keys or buttons are down, and which went down or up in this frame.</summary>
internal struct SwitchStates
{
    private UInt128 held;
    private UInt128 pressed;
    private UInt128 released;

    public readonly bool IsHeld(int index) => (held & Bit(index)) != 0;

    public readonly bool WasPressed(int index) => (pressed & Bit(index)) != 0;

    public readonly bool WasReleased(int index) => (released & Bit(index)) != 0;

    public void BeginFrame() => pressed = released = 0;

    public void Set(int index, bool isDown)
    {
        if (isDown)
            (held, pressed) = (held | Bit(index), pressed | Bit(index));
        else
            (held, released) = (held & ~Bit(index), released | Bit(index));
    }

    private static UInt128 Bit(int index) => UInt128.One << index;
}
