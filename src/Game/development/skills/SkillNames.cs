using Volleyball.Game.Core;
namespace Volleyball.Game.Development;

/// <summary>The Chinese names under which skills are shown on rows, coach cards and team-mate cards.</summary>
public static class SkillNames
{
    /// <summary>Name of a skill row or training screen; unknown names are shown as they are.</summary>
    public static string Display(PlayerSkill.SkillType type) => Row(type.ToString());

    public static string Row(string name) => name switch
    {
        "Attack" => "进攻",
        "Serve" => "发球",
        "Speed" => "速度",
        "Defense" => "防守",
        _ => name,
    };

    /// <summary>Name of a coach-card line: the upper-cased name, translated when known.</summary>
    public static string Coach(PlayerSkill.SkillType type) => type.ToString().ToUpperInvariant() switch
    {
        "ATTACK" => "进攻",
        "SPEED" => "速度",
        "DEFENSE" => "防守",
        "SERVE" => "发球",
        var other => other,
    };

    /// <summary>Name of a team-mate card skill: the upper-cased name, translated when known.</summary>
    public static string Card(PlayerCard.Skills skill) => skill.ToString().ToUpperInvariant() switch
    {
        "SETUP" => "配合",
        "SPEED" => "速度",
        "BLOCK" => "拦网",
        var other => other,
    };
}
