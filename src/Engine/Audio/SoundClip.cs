namespace TurfRun.Engine;

/// <summary>A sound made by code: mono 16-bit samples, under the clip name that sources play it by.</summary>
public sealed record SoundClip(string Name, short[] Samples, int SampleRate);
