using ProtoBuf;

namespace ProtoModels;

/// <summary>A stat training of an older profile layout.</summary>
[ProtoContract]
public class Training
{
    [ProtoMember(1)]
    public TrainingType trainingType { get; set; }

    [ProtoMember(2)]
    public int statIndex { get; set; }

    [ProtoMember(3)]
    public float statVal { get; set; }
}
