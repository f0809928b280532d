using ProtoBuf;

namespace ProtoModels;

/// <summary>Gameplay achievements of an older layout.</summary>
[ProtoContract]
public class GameplayAchievementsDAO
{
    [ProtoMember(1)]
    public List<GameplayAchievementDAO>? achievements { get; set; }
}
