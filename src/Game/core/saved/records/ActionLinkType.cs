namespace ProtoModels;

/// <summary>Where an ad's link leads.</summary>
public enum ActionLinkType
{
    AppLink = 0,
    PublisherLink = 1,
}
