namespace VelmorEngine;

/// <summary>All that two pieces must have in common to be drawn in one call.</summary>
/// <param name="Texture">Takes the place of the material's main texture. With neither, it is white.</param>
/// <param name="Scissor">Nothing outside it is touched.</param>
/// <param name="StencilDepth">The number of mask shapes that the pieces lie in.</param>
public readonly record struct DrawState(
    Material Material,
    int Pass,
    Texture? Texture,
    PixelArea Scissor,
    int StencilDepth = 0,
    StencilUse Stencil = StencilUse.Test);
