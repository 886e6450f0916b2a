using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.FileProviders;

namespace Moravell.Dev;

/// <summary>The update tree as plain static files, with ranges, just as any web server would carry it.</summary>
internal static class UpdateTree
{
    public const string Route = "/update";

    public static void Map(WebApplication web, string folder) => web.UseStaticFiles(new StaticFileOptions
    {
        RequestPath = Route,
        FileProvider = new PhysicalFileProvider(Path.Combine(folder, Release.UpdateFolder)),
        ServeUnknownFileTypes = true,
        DefaultContentType = "application/octet-stream",
    });
}
