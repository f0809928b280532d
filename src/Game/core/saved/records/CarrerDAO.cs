/*
 * Keeps the career's stage results with a flag and a name; stages stays null until assigned.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved state of the table-tennis career.</summary>
[ProtoContract]
public class CarrerDAO
{
    [ProtoMember(1)]
    public List<CarrerStageDAO>? stages { get; set; }

    [ProtoMember(2)]
    public int flag { get; set; }

    [ProtoMember(3)]
    public string? name { get; set; }
}
