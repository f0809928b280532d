using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The loading cover's template: an opaque sea-blue layer over everything that takes every press, with the loading text.</summary>
public static class LoadingCoverBuilder
{
    /// <summary>Seconds of one turn of the spinner.</summary>
    const float spinSeconds = 1.2f;

    /// <summary>Builds the template, inactive, under <paramref name="templates"/>; the navigator makes the cover from it.</summary>
    public static Node Build(Node templates)
    {
        var root = Kit.ScreenRoot(templates, "LoadingCover", Layers.cover);
        root.node.SetActive(false);
        var cover = root.node.AddComponent<LoadingLayer>();
        var bg = Kit.Scrim(root.node, "Background", Palette.cover);
        cover.background = bg;
        // What lies on the cover fades with it: widget alphas multiply down the tree.
        var ball = Kit.Icon(bg.node, "Spinner", "refresh", new Vector2(0f, 40f), 64f, Palette.sand);
        ball.depth = 2;
        var spin = Tween.Rotation(ball.node, new Vector3(0f, 0f, -360f), spinSeconds);
        spin.style = Tweener.Style.Loop;
        cover.label = Kit.Text(bg.node, "Label", ScreenNavigation.loadingText, TextStyle.Heading, Ink.Light, Pivot.Center, new Vector2(0f, -30f));
        return root.node;
    }
}
