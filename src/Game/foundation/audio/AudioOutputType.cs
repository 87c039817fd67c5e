namespace Pebblemoor.Foundation.Audio;

/// <summary>The mixer group that a sound goes through.</summary>
public enum AudioOutputType
{
    Music,
    Voice,
    UISFX,
    CoreSFX,
    MetaSFX,
}
