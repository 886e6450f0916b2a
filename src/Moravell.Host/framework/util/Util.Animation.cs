using Velmor.Tweening;

namespace Moravell;

public partial class Util
{
    /// <summary>Shows the animator's pose at once, and lets it run again from the next frame.</summary>
    public static void FixAnimationFrame(Animator anim)
    {
        anim.Enabled = false;
        anim.Advance(0);
        TweenManager.NewSequence().ThenCall(() => anim.Enabled = true);
    }
}
