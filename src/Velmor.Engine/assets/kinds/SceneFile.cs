namespace VelmorEngine;

/// <summary>A scene as an asset. Unlike a template it is built anew from its file at each load.</summary>
internal sealed class SceneFile(AssetFile file) : EngineObject
{
    /// <summary>The scene's roots, in no scene yet. A file that cannot be built is reported, and gives null.</summary>
    public SceneObject[]? Build()
    {
        try
        {
            return TreeReader.ReadScene(file);
        }
        catch (Exception error) when (ContentException.IsBadInput(error))
        {
            file.Report(error.Message);
            return null;
        }
    }
}
