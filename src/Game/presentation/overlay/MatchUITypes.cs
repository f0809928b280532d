/*
 * Gives MatchUI two small nested holders: a clip with its volume, whose Play does nothing while
 * either the source or the clip is null, and two up vectors with a rotation.
 */
using System.Numerics;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Presentation;

public sealed partial class MatchUI
{
    /// <summary>A sound and its volume.</summary>
    public sealed class AudioTrack
    {
        public AudioClip? clip;
        public float volume = 1f;

        public void Play(AudioSource? source)
        {
            if (source is not null && clip is not null)
                source.PlayOneShot(clip, volume);
        }
    }

    /// <summary>One row of the camera-up table.</summary>
    public sealed class CameraSetup
    {
        public Vector3 up1;
        public Vector3 up2;
        public float camRotation;
    }
}
