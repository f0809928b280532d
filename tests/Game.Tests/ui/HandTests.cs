/*
 * Checks the path UIHand follows between two points and how MenuPlayerController passes on workout
 * events. Hand builds the pointer and its trail under a UIRoot and runs a frame before handing it
 * over. Both tests then step frames and read positions or received tags.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>The tutorial hand's swipe path and the menu avatar's workout events.</summary>
[Collection("World")]
public sealed class HandTests
{
    readonly HeadlessHost host = new();

    UIHand Hand(float duration)
    {
        var ui = new Node("UI");
        ui.AddComponent<UIRoot>();
        var hand = WidgetTools.Add<Sprite>(ui, "Hand").node.AddComponent<UIHand>();
        hand.duration = duration;
        hand.trail = WidgetTools.Add<Sprite>(ui, "Line");
        host.Frame();
        return hand;
    }

    /// <summary>
    /// The swipe runs 200 units straight up at X = 100. The radius is a share of that length, so
    /// 0.5 puts the halfway point 0.5 * 200 = 100 units to the right, at X = 200.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(0.5f, 200f)]
    public void An_upward_swipe_arcs_to_the_right_by_its_sideways_radius(float radius, float halfwayX)
    {
        // Without a world camera, world points are taken as screen points.
        var hand = Hand(1f);
        var loops = 0;
        hand.onComplete = () => loops++;
        hand.PointFromTo(new Vector3(100f, 100f, 0f), new Vector3(100f, 300f, 0f), radius);
        Assert.Equal(new Vector3(100f, 100f, 0f), hand.node.position with { Z = 0f });
        // Set one frame short of half time, so the next frame lands on 0.5.
        hand.time = 0.5f - Time.unscaledDelta;
        host.Frame();
        Assert.Equal(halfwayX, hand.node.position.X, 1f);
        Assert.Equal(200f, hand.node.position.Y, 1f);
        Assert.Equal(100, hand.trail!.height, 1f);
        // Reaches about 1.5 s on a 1 s swipe, so exactly one completion is due.
        host.RunFor(1f);
        Assert.Equal(1, loops);
    }

    /// <summary>
    /// Both events arrive before a frame runs, so the later tag replaces the earlier one and only
    /// one call is made.
    /// </summary>
    [Fact]
    public void Workout_events_of_one_frame_reach_the_workout_once_with_the_last_tag()
    {
        var avatar = new Node("Avatar").AddComponent<MenuPlayerController>();
        var heard = new List<string>();
        avatar.onWorkoutEvent += heard.Add;
        host.Frame();
        avatar.WorkoutEvent("lift");
        avatar.WorkoutEvent("drop");
        host.Frame(2);
        Assert.Equal(["drop"], heard);
    }
}
