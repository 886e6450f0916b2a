namespace VelmorEngine;

public enum NetworkReachability
{
    None,

    /// <summary>A mobile network, whose traffic may cost money.</summary>
    Carrier,

    /// <summary>Wi-Fi or a cable.</summary>
    LocalArea,
}
