using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>The look component of a court player's model, as the match dresses it: its slots, its right hand and the ground marker under it.</summary>
public interface IAthleteLook
{
    Node? rightHand { get; }

    Node? marker { get; }

    /// <summary>How many kits the shirt slot offers; 0 without one.</summary>
    int kitCount { get; }

    /// <summary>Shows each slot's choice of <paramref name="look"/>.</summary>
    void Wear(LookChoices look);

    /// <summary>The second player of a side: <paramref name="look"/> with the hair, skin and eyes of <paramref name="face"/>, or without one its hair and skin shifted by so many choices.</summary>
    void WearAsTeamMate(LookChoices look, LookChoices? face, int hairPlaces, int skinPlaces);

    /// <summary>Puts on the kit at <paramref name="index"/>, or the next one that may be worn.</summary>
    void WearKit(int index);
}
