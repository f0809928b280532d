using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved progress of every achievement.</summary>
[ProtoContract]
public class AchivementsDAO
{
    [ProtoMember(1)]
    public List<AchivementDAO>? achivements { get; set; }
}
