using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A looping piece of music: its name, its clip (which loops seamlessly) and its tempo in beats per minute.</summary>
public sealed record MusicTrack(string name, AudioClip clip, float bpm);
