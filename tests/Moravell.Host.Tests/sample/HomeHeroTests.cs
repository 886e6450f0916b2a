/*
 * Follows the home screen's hero through her idle and cheer animations, reading the skeleton's
 * bones and the recorded sound as time passes. The constructor goes all the way to the home
 * screen: it packs the sample, adds a 3000 Hz tone as the confirm sound, and enters from the login
 * scene. The test then samples the idle pose, taps the hero, and checks the cheer and the return
 * to idle.
 */
using Velmor.Skeletons;
using Velmor.Skeletons.Components;
using VelmorEngine.SceneManagement;
using static Moravell.Tests.OfflineSample;

namespace Moravell.Tests;

/// <summary>The hero on the home screen: a skeleton that breathes, and cheers with a shout when tapped.</summary>
public sealed class HomeHeroTests : IDisposable
{
    private const int Shout = 3000;

    private readonly HeadlessEngine engine = new();
    private readonly FaultyServer web;

    public HomeHeroTests()
    {
        web = engine.PackOffline();
        engine.AddSound("se", "confirm", Shout, 0.15);
        SceneManager.LoadScene(Application.Manifest.StartScene);
        engine.StepUntil(() => engine.LogLines.Contains("Scene started: LoginScene"));
        engine.EnterAs();
        engine.StepSeconds(1.5);
    }

    public void Dispose()
    {
        engine.Dispose();
        web.Dispose();
    }

    [Fact]
    public void TheHeroStandsInHerSkinBreathesAndCheersAtATapBeforeSheIdlesAgain()
    {
        var hero = Find<SkeletonGraphic>("Canvas/Panels/HomePanel/Hero");
        var skeleton = hero.Skeleton!;
        Bone Bone(string name) => skeleton.FindBone(name)!;
        string Playing() => hero.AnimationState!.GetCurrent(0)!.Animation.Name;

        Assert.Equal("sword", skeleton.Skin!.Name);
        Assert.Equal(146, Bone("hip").WorldY, 0.01);
        Assert.Equal("idle", Playing());
        // Four samples 0.6 s apart catch the head at different heights of a breath.
        var breaths = Enumerable.Range(0, 4).Select(_ =>
        {
            engine.StepSeconds(0.6);
            return Bone("head").WorldY;
        }).ToArray();
        Assert.InRange(breaths.Max() - breaths.Min(), 1, 6);

        engine.Click(hero);
        // Listen also runs the engine for half a second, so the checks below see the cheer under
        // way.
        var cheering = engine.Listen(0.5);
        Assert.Equal("cheer", Playing());
        Assert.True(Bone("weapon").WorldY > Bone("head").WorldY, "The weapon is held high.");
        Assert.True(cheering.Around(0.1).VolumeOf(Shout) < 0.1, "No shout before the top of the cheer.");
        // The tone lasts 0.15 s, so it must start well after the tap to be heard here.
        Assert.True(cheering.Around(0.42).VolumeOf(Shout) > 0.9, "A shout at the top of the cheer.");

        engine.StepSeconds(1.5);
        Assert.Equal("idle", Playing());
        Assert.True(Bone("weapon").WorldY < Bone("head").WorldY, "The weapon is down again.");
    }
}
