namespace VelmorEngine;

/// <summary>How many bones may move one corner of a skinned mesh.</summary>
public enum BonesPerVertex
{
    One = 1,
    Two = 2,
    Four = 4,
}
