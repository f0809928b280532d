namespace Volleyball.Engine.Audio;

/// <summary>The shape of an oscillator's cycle.</summary>
public enum Waveform { Sine, Square, Saw, Triangle, Noise }
