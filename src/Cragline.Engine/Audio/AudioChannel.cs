/*
 * Names the kinds of sound a source can carry.
 */
namespace Cragline.Engine.Audio;

public enum AudioChannel { Effects, Music, Voice }
