/*
 * Names the platform kinds; Application.IsMobile counts Android and Ios as mobile.
 */
namespace VelmorEngine;

public enum PlatformKind
{
    Android,
    Ios,
    Desktop,
}
