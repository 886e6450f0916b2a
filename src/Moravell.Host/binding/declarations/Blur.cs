using Velmor.Lua;

[assembly: Bind(typeof(RadialBlurFilter), Only = "Material Strength Centre")]
[assembly: Bind(typeof(Hazrel.HazrelBase), Only = """
    renderMode kernelSize interpolation downsample iterations gammaCorrection captureOneFrame blurMaterial UIMaterial
    """)]
[assembly: Bind(typeof(Hazrel.Hazrel), Only = "")]
