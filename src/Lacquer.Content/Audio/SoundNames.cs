/*
 * Gathers the strings that SoundCatalogue looks clips up by, so that callers do not spell them
 * out. They must equal the table's "name" values exactly, because the catalogue compares ordinally
 * and case matters. A name without a row still compiles; Clip then returns null and logs a warning
 * once.
 */
namespace Lacquer.Content.Audio;

/// <summary>Names of the clips in the sound table, for the code that asks the catalogue for them.</summary>
public static class SoundNames
{
    public const string Click = "click";
    public const string ActivityComplete = "activity_complete";
    public const string Success = "success";
    /// <summary>
    /// Three separate clips, each with its own row in the table. The array is shared and readonly
    /// protects only the reference, so callers must not write to its elements.
    /// </summary>
    public static readonly string[] CutSnips = { "cut_snip_1", "cut_snip_2", "cut_snip_3" };
    public const string FileRaspLoop = "file_rasp_loop";
    public const string CuticleRubLoop = "cuticle_rub_loop";
    public const string TrimmerBuzzLoop = "trimmer_buzz_loop";
    public const string BufferWhirrLoop = "buffer_whirr_loop";
    public const string RemoverRubLoop = "remover_rub_loop";
    public const string RemoverHold = "remover_hold";
    public const string RemoverRelease = "remover_release";
    public const string PolishBrushLoop = "polish_brush_loop";
    public const string NailArtBrushLoop = "nailart_brush_loop";
    public const string SprinkleShake = "sprinkle_shake";
    public const string Sparkle = "sparkle";
    public const string Coins = "coins";
    public const string Tips = "tips";
    public const string Confetti = "confetti";
    public const string Hurt = "hurt";
    public const string ToolUnlocked = "tool_unlocked";
    public const string VipArrived = "vip_arrived";
    public const string CameraFlash = "camera_flash";
    public const string Whoosh = "whoosh";
    public const string Upgrade = "upgrade";
    public const string GiftBox = "gift_box";
    public const string RushOrder = "rush_order";
    public const string RushServed = "rush_served";
    /// <summary>
    /// The prefix has no effect on playback: a clip is streamed when its row's kind is Music.
    /// </summary>
    public const string MusicSalon = "music_salon";
    public const string MusicUpgrade = "music_upgrade";
    public const string MusicRush = "music_rush";

    /// <summary>Voice-line groups.</summary>
    public const string Praise = "praise";
    /// <summary>
    /// Like Praise, this goes to VoiceLines and not to Clip. It is compared with a row's "group",
    /// and a group without rows gives an empty list with no warning.
    /// </summary>
    public const string Scold = "scold";
}
