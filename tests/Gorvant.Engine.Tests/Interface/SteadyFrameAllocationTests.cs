/*
 * Guards the rule that a settled frame allocates no memory on the thread that runs it. The test
 * fills a scene with an interface, lights, sprites and animated figures, runs it until caches and
 * buffers have grown, then measures batches of frames by the thread's allocation counter. The
 * counts at the end prove that the work being measured was really done.
 */
using System.Numerics;
using Gorvant.Engine.Tests.Animation;

namespace Gorvant.Engine.Tests.Interface;

public class SteadyFrameAllocationTests
{
    [Fact]
    public void A_steady_frame_with_an_interface_a_button_lights_sprites_and_walking_figures_allocates_nothing()
    {
        using var ui = new InterfaceScene();
        var panel = ui.Image("panel", size: new Vector2(400, 200));
        panel.CornerRadius = 20;
        panel.AddComponent<CanvasGroup>().Alpha = 0.8f;
        panel.AddComponent<Button>().Clicked += () => { };
        var title = ui.Element("title", panel.Transform, size: new Vector2(300, 60)).AddComponent<Label>();
        title.Text = "Mission 12 <size=60%><sprite name=\"ring\"></size>";
        // Makes a new sprite at each call, so a label that looked its sprites up again each frame
        // would show in the count.
        title.FindSprite = _ => Sprite.Solid("star", 2, 2, new Color32(255, 255, 255));
        var ring = ui.Image("ring", panel.Transform);
        ring.Fill = ImageFill.Radial;
        ring.FillAmount = 0.4f;
        ring.Sprite = Sprite.Solid("ring", 4, 4, new Color32(255, 255, 255));

        var badge = Sprite.Solid("badge", 4, 4, new Color32(255, 255, 255));
        var walk = GaitClips.Walk(new WalkCycle());
        var idle = GaitClips.Breathe();
        for (int i = 0; i < 5; i++)
        {
            var figure = Figures.Standing(ui.Scene);
            figure.Transform.LocalPosition = new Vector3(i * 3, 0, 10);
            var animator = figure.AddComponent<Animator>();
            animator.AddState("idle", idle);
            animator.AddState("walk", walk);
            animator.Setup.AddTransition("idle", "walk", 0.2f, null, AnimatorCondition.IsSet("walking"));
            // Figures 0, 2 and 4 walk while 1 and 3 stay idle, so both states are measured.
            animator.SetBool("walking", i % 2 == 0);
            figure.AddComponent<PointLight>().Range = 6;
            var sign = figure.AddComponent<SpriteRenderer>();
            sign.Sprite = badge;
            sign.Billboard = i % 2 == 0;
        }

        // One list serves all the rays, because a new one per frame would itself be counted. It
        // ends with two entries after hundreds of rays, so RaycastAll starts it afresh.
        var hits = new List<Graphic>(8);
        void Frame()
        {
            ui.Frame();
            InterfaceHits.RaycastAll(ui.Scene, new Vector2(640, 360), hits);
        }

        for (int i = 0; i < 120; i++)
        {
            Frame();
        }

        // A frame that allocates does so every time; while the runtime still settles the code on a
        // busy machine a stray allocation can land in one count, so the best of a few counts.
        long allocated = long.MaxValue;
        // Stops at the first batch that allocates nothing; otherwise the smallest of five batches
        // of 100 frames has to answer.
        for (int attempt = 0; attempt < 5 && allocated > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                Frame();
            }

            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        Assert.Equal(5, ui.Host.DrawList.Lights.Count);
        Assert.Equal(5, ui.Host.DrawList.Sprites.Count);
        // The panel, the title and the ring. Of these the title takes no rays, which leaves two
        // hits.
        Assert.Equal(3, ui.Host.DrawList.Screen.Count);
        Assert.Equal(2, hits.Count);
    }
}
