/*
 * Covers timelines, the scripted serve animation, and the single actions they are made of. The
 * timeline test builds a Cutscene with a group, a track and items as child nodes, lets the host
 * run frames, and compares the shared log the items write to. The action tests need no running
 * timeline: they call Trigger, UpdateTime and End directly. Time.scale is shared static state that
 * the first two tests depend on.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Presentation;
using Volleyball.Game.Tests.Match;

namespace Volleyball.Game.Tests.Presentation;

/// <summary>Timelines call their items in time order, hold at a time scale of 0, and the presentation sequence waits them out.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class CutsceneTests
{
    /// <summary>Writes what it is told into a shared log.</summary>
    sealed class Probe : TimelineGlobalAction
    {
        public List<string> log = null!;
        public string mark = "";

        public override void Trigger() => log.Add(mark + " trigger");

        public override void UpdateTime(float time, float deltaTime)
        {
            // Repeated updates collapse into one entry, so the log shows the order of calls and
            // not the number of frames.
            if (log.Count == 0 || log[^1] != mark + " update")
                log.Add(mark + " update");
        }

        public override void End() => log.Add(mark + " end");
    }

    sealed class Mark : TimelineGlobalEvent
    {
        public List<string> log = null!;
        public string mark = "";

        public override void Trigger() => log.Add(mark);
    }

    [Fact]
    public void ItemsFireInTimeOrderAndATimeScaleOfZeroHoldsTheTimeline()
    {
        using var h = new MatchHarness();
        var log = new List<string>();
        var root = new Node("Timeline");
        var cutscene = root.AddComponent<Cutscene>();
        cutscene.duration = 1f;
        var groupNode = WidgetTools.AddNode(root, "Group");
        groupNode.AddComponent<GlobalTrackGroup>();
        var trackNode = WidgetTools.AddNode(groupNode, "Track");
        trackNode.AddComponent<GlobalItemTrack>();
        // Makes one item on its own child node of the track. The length matters only to actions;
        // an event such as Mark has a fire time alone.
        T Item<T>(string tag, float fire, float length = 0f) where T : TimelineItem, new()
        {
            var item = WidgetTools.AddNode(trackNode, tag).AddComponent<T>();
            item.firetime = fire;
            if (item is TimelineAction a)
                a.duration = length;
            if (item is Probe p)
                (p.log, p.mark) = (log, tag);
            if (item is Mark m)
                (m.log, m.mark) = (log, tag);
            return item;
        }
        // "b" is added before "a", so the expected order can come only from the fire times.
        Item<Mark>("b", 0.5f);
        Item<Mark>("a", 0.2f);
        Item<Probe>("p", 0.3f, 0.3f);
        // A range that a frame jumps over whole only ends; one that starts at 0 is never triggered but updated.
        Item<Probe>("q", 0.71f, 0.02f);
        Item<Probe>("z", 0f, 0.2f);
        var finished = 0;
        cutscene.CutsceneFinished += (_, _) => finished++;

        // The host runs for twice the cutscene's duration, yet at scale 0 the timeline stays at 0
        // while its state is already Playing.
        Time.scale = 0f;
        cutscene.Play();
        h.host.RunFor(2f);
        Assert.Equal(CutsceneState.Playing, cutscene.state);
        Assert.Equal(0f, cutscene.runningTime);
        Assert.Empty(log);

        Time.scale = 1f;
        // Steps of 0.125 decide the log: "q" lies from 0.71 to 0.73, between the frames at 0.625
        // and 0.75, and "p", from 0.3 to 0.6, is triggered at 0.375 and ended at 0.625. Another
        // frame length would change the expected list.
        h.host.frameSeconds = 0.125f;
        h.host.RunFor(1.2f);
        Assert.Equal(["z update", "a", "z end", "p trigger", "b", "p update", "p end", "q end"], log.ToArray());
        Assert.Equal(1, finished);
        // A finished cutscene rewinds itself, so its time is 0 again and not the duration.
        Assert.Equal(CutsceneState.Inactive, cutscene.state);
        Assert.Equal(0f, cutscene.runningTime);
    }

    [Fact]
    public void TheMasterServePlaysItsBannerAtSlowSpeedAndHandsBack()
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: true);
        var anims = match.ui.gameAnim!;
        var banner = anims.animations[0].animationNode!.Find("Banner")!;
        Assert.Single(anims.animations[0].parts);
        var ended = 0;
        // The callback must come once, when the sequence is over; until then the game runs at 0.45
        // of its speed.
        anims.PlayAnimation(0, () => ended++);
        h.host.RunFor(0.1f);
        Assert.True(banner.activeInHierarchy);
        Assert.Equal("大师发球!", banner.Find("Title")!.GetComponent<Label>()!.text);
        Assert.Equal(0.45f, Time.scale);
        // Long enough for the slowed sequence to end, after which the time scale is back at 1 and
        // the animation's node is switched off.
        h.host.RunFor(6f);
        Assert.Equal(1, ended);
        Assert.Equal(1f, Time.scale);
        Assert.Equal("100", banner.Find("Power")!.GetComponent<Label>()!.text);
        Assert.False(anims.animations[0].animationNode!.activeSelf);
    }

    /// <summary>
    /// The sum replaces the second text. Spaces are ignored, so "1 500" plus 500 is 2000, shown as
    /// "2k", while 2500 is no whole number of thousands and stays in full. Text without a number
    /// counts as 0, and in "3kM" only the k multiplies: 3000 + 2 = 3002.
    /// </summary>
    [Theory]
    [InlineData("2k", "500", "2500")]
    [InlineData("1M", "0", "1M")]
    [InlineData("1 500", "500", "2k")]
    [InlineData("300", "万", "300")]
    [InlineData("abc", "7", "7")]
    [InlineData("3kM", "2", "3002")]
    public void AddingTextAmountsKeepsTheirShortForms(string from, string to, string expected)
    {
        using var h = new MatchHarness();
        var n = new Node("Texts");
        var a = WidgetTools.Add<Label>(n, "From");
        var b = WidgetTools.Add<Label>(n, "To");
        a.text = from;
        b.text = to;
        new TzActionAddTextEvent { from = a, to = b }.Trigger();
        Assert.Equal(expected, b.text);
    }

    [Fact]
    public void HolderActionsStartFromTheirStartEndOnTheirEndAndAFadeNeedsAWidget()
    {
        var actor = new Node("Actor");
        var sprite = actor.AddComponent<Sprite>();
        sprite.alpha = 0.3f;
        var fade = new FadeAction { duration = 2f };
        fade.start.storedValue = 0f;
        // Current makes the end value come from the sprite instead of a stored number.
        fade.end.valueType = TzVariable.ValueType.Current;
        fade.Trigger(actor);
        Assert.Equal(0f, sprite.alpha);
        // Halfway through the 2 seconds the alpha is between 0 and 0.3. The 0.15 shows that the
        // end value was taken before Trigger wrote the start value over it.
        fade.UpdateTime(actor, 1f, 0f);
        Assert.Equal(0.15f, sprite.alpha, 5);
        // The end holder gives the alpha current when the action ended: the fade-out of a fade-in.
        sprite.alpha = 0.8f;
        fade.End(actor);
        Assert.Equal(0.8f, sprite.alpha, 5);
        // A node without a widget has no alpha to fade; the test passes if neither call throws.
        var bare = new Node("Bare");
        fade.Trigger(bare);
        fade.End(bare);

        var scale = new ScaleAction { duration = 1f };
        scale.start.storedValue = new() { scale = new(2f, 2f, 2f) };
        scale.end.storedValue = new() { scale = new(6f, 6f, 6f) };
        scale.Trigger(actor);
        Assert.Equal(new(2f, 2f, 2f), actor.localScale);
        // Half of the 1 second between the stored scales 2 and 6 gives 4.
        scale.UpdateTime(actor, 0.5f, 0f);
        Assert.Equal(new(4f, 4f, 4f), actor.localScale);
        scale.End(actor);
        Assert.Equal(new(6f, 6f, 6f), actor.localScale);
    }
}
