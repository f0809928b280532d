using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>A mark that shows while skill points wait to be spent.</summary>
public sealed class SkillsExclamation : Component
{
    protected override void Enabled() => node.SetActive((PlayerSettings.instance?.model.skillPoints ?? 0) > 0);
}
