namespace VelmorEngine;

/// <summary>Holds one of the assets that a file gives, such as a picture's sprite, from its first use on.</summary>
internal sealed class AssetSlot(AssetFile file, AssetKind kind)
{
    private bool isLoading;

    public AssetKind Kind => kind;

    public EngineObject? Asset { get; set; }

    /// <summary>The asset. One that cannot be made is reported, and gives null.</summary>
    public EngineObject? Load()
    {
        try
        {
            return Require();
        }
        catch (ContentException error)
        {
            file.Bundle.Library.Report(error.Message);
            return null;
        }
    }

    /// <exception cref="ContentException">The asset cannot be made. The message names the file.</exception>
    public EngineObject Require()
    {
        if (Asset != null)
            return Asset;
        if (isLoading)
            throw new ContentException($"{file} contains itself");

        isLoading = true;
        try
        {
            Asset = kind.Read(file);
            Asset.Name = file.Name;
            return Asset;
        }
        catch (Exception error)
        {
            // Decoders fail in many ways on damaged files. A sprite's failure may be its texture's, and named already.
            var isNamed = error.Message.StartsWith($"{file}: ");
            throw new ContentException(isNamed ? error.Message : $"{file}: {error.Message}");
        }
        finally
        {
            isLoading = false;
        }
    }
}
