namespace VelmorEngine;

/// <summary>What kind of thing a member holds, which decides how content spells it and how it is copied.</summary>
internal enum ValueShape
{
    /// <summary>Run-time state such as a callback or a dictionary: neither read nor copied.</summary>
    Unsaved,

    /// <summary>A number, a text, a vector or the like, which is copied by assignment.</summary>
    Plain,

    /// <summary>A scene object, a component or an asset.</summary>
    Reference,

    /// <summary>An array or a list.</summary>
    Sequence,

    Record,

    Event,
}
