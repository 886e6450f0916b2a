using VelmorEngine.SceneManagement;
using VelmorEngine.Video;

/// <summary>What the logo scene's content calls: going on to the update, and a film over the whole screen.</summary>
public class LogoAction : ScriptComponent
{
    private const string Movie = "movies/logo2.mp4";

    public string movieName = "";

    public void LoadHotUpdate() => SceneManager.LoadScene("hotupdate");

    public void PlayMovie() => FullScreenMovie.Play($"{Application.StreamingFolder}/{Movie}");
}
