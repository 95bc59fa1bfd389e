/*
 * Checks how the runner's gate pop-ups are reused, by sending the runner of a RunnerFixture
 * through tagged gates and watching the label objects frame by frame. Race starts a run whose
 * label template rises and hides itself, PopUps finds the labels made so far, hidden ones
 * included, and Rises follows one until it hides. A test that wants the same label again must let
 * Rises finish before the next gate, because a gate entered earlier gets a second label.
 */
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Racers;

// The runner's gate pop-ups are shown again once they have gone: a label shown a second time
// must look and move exactly as the first showing did.
public class RunnerPopUpTests
{
    static List<SceneObject> PopUps() =>
        SceneObject.FindObjectsOfType<MoveUp>(true).Select(m => m.SceneObject).ToList();

    // The fixture's pop-up with the game's rise-and-go behaviour, the race started.
    static RunnerFixture Race()
    {
        var f = new RunnerFixture();
        // Added to the template before Play runs the first frame, so the copy made by then carries
        // it and PopUps can find it.
        f.AddingCount.AddComponent<MoveUp>();
        f.Play();
        f.Player.curSpeed = 20;
        return f;
    }

    // How far the label rose in each frame from the gate's frames on until it was hidden.
    static List<float> Rises(RunnerFixture f, SceneObject popUp)
    {
        var rises = new List<float>();
        float y = popUp.Transform.Position.Y;
        while (popUp.ActiveSelf && rises.Count < 120)
        {
            f.Host.RunFrame();
            // Rounded because the same step taken from another height can differ in its last float
            // digits.
            rises.Add(MathF.Round(popUp.Transform.Position.Y - y, 4));
            y = popUp.Transform.Position.Y;
        }
        return rises;
    }

    [Fact]
    public void Door_SecondGateAfterTheFirstLabelWent_ShowsTheSameLabelWithTheNewText()
    {
        var f = Race();
        var popUp = Assert.Single(PopUps());
        Assert.False(popUp.ActiveSelf);

        f.Enter("BlueDoor", 5f);
        Assert.True(f.PopUpShows(0, "+5"));
        var first = Rises(f, popUp);
        f.Enter("BlueDoor", -3f);
        Assert.Same(popUp, Assert.Single(PopUps()));
        Assert.True(f.PopUpShows(1, "-3"));
        // The first showing turned the gain side on, so reuse has to turn it off again.
        Assert.False(popUp.Transform.GetChild(0).SceneObject.ActiveSelf);
        var second = Rises(f, popUp);

        Assert.Equal(first, second);
        Assert.True(first.Count > 10, $"the label showed for {first.Count} frames");
    }

    [Fact]
    public void Door_SecondGateWhileTheFirstLabelRises_ShowsASecondLabel()
    {
        var f = Race();
        f.Enter("BlueDoor", 5f);
        // Enter runs four frames in all, three for its 0.05 s and one after the box goes, so the
        // first label is still up here.
        f.Enter("BlueDoor", 2f);

        var popUps = PopUps();
        Assert.Equal(2, popUps.Count);
        Assert.All(popUps, p => Assert.True(p.ActiveSelf));
        Assert.True(f.PopUpShows(0, "+5"));
        Assert.True(f.PopUpShows(0, "+2"));
    }
    [Fact]
    public void Door_LabelShownAgain_FacesTheCameraWhereItIsNow()
    {
        var f = Race();
        var rig = new SceneObject("CameraRig").AddComponent<CameraController>();
        var eye = new SceneObject("Eye");
        eye.Transform.SetParent(rig.Transform, false);
        eye.Transform.Position = new System.Numerics.Vector3(-6f, 8f, -12f);
        var popUp = Assert.Single(PopUps());

        f.Enter("BlueDoor", 5f);
        f.Host.RunFrame();
        AssertFaces(popUp, eye);
        Rises(f, popUp);

        eye.Transform.Position = new System.Numerics.Vector3(7f, 3f, -9f);
        f.Enter("BlueDoor", 2f);
        f.Host.RunFrame();
        f.Host.RunFrame();
        AssertFaces(popUp, eye);
    }

    static void AssertFaces(SceneObject popUp, SceneObject eye)
    {
        var toEye = System.Numerics.Vector3.Normalize(eye.Transform.Position - popUp.Transform.Position);
        // A dot product of 0.999 allows about 2.6 degrees between the two directions.
        Assert.True(System.Numerics.Vector3.Dot(popUp.Transform.Forward, toEye) > 0.999f,
            $"the label looks along {popUp.Transform.Forward}, the camera is towards {toEye}");
    }
}
