using System.Numerics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The look editor: the player's character over the whole screen; until its look slots are built, a title and the done button.</summary>
public static class LookEditorScreen
{
    public static CharacterChoiceLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "CharacterChoice");
        var layer = screen.node.AddComponent<CharacterChoiceLayer>();
        var back = Kit.BackButton(screen.node, Vector2.Zero, layer.OnDone);
        Kit.PinTop(Kit.PinLeft(back.targetWidget!, 24f), 24f);
        var title = Kit.Text(screen.node, "Title", "外观", TextStyle.Display, Ink.Light, Pivot.TopLeft);
        Kit.PinTop(Kit.PinLeft(title, 100f), 30f);
        var done = Kit.Button(screen.node, "Done", "完成", ButtonStyle.Primary, Vector2.Zero, Kit.buttonSize, layer.OnDone, "check");
        Kit.PinBottom(Kit.PinRight(done.targetWidget!, 40f), 40f);
        return ctx.Register(layer);
    }
}
