/*
 * Playback state of a source's clip; Stopped comes first, so it is the default.
 */
namespace Ridgeback.Engine.Audio;

public enum AudioPlayState { Stopped, Playing, Paused }
