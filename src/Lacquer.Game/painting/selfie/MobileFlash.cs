using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Audio;

namespace Lacquer.Game.Painting.Selfie;

/// <summary>
/// The flash of the customer's phone: when she holds it up for her selfie gesture it flashes once with the camera
/// sound. The picture for the reward screen was already taken when the last activity ended.
/// </summary>
public sealed class MobileFlash : Component
{
    public const float RaiseSeconds = 0.6f, FlashSeconds = 0.3f;

    public GameObject? flashLight;
    public AudioClip? cameraFlashSoundEffect;

    /// <summary>Gives a phone template its flash: a small bright light at its back, off until the photo.</summary>
    public static MobileFlash Equip(GameObject phone)
    {
        var light = ModelNodes.Node("Flash", phone, new Vector3(0f, 0.05f, -0.02f));
        var lamp = light.AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = new Color(1f, 0.98f, 0.92f);
        lamp.Intensity = 1.6f;
        lamp.Range = 60f;
        light.SetActive(false);
        var flash = phone.AddComponent<MobileFlash>();
        flash.flashLight = light;
        return flash;
    }

    protected override void Awake() => cameraFlashSoundEffect ??= Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.CameraFlash);

    // The phone is shown with the selfie gesture; the photo comes once the arm is up.
    protected override void OnEnable() => Invoke(TakePhoto, RaiseSeconds, nameof(TakePhoto));

    protected override void OnDisable()
    {
        CancelInvoke();
        flashLight?.SetActive(false);
    }

    public void TakePhoto()
    {
        flashLight?.SetActive(true);
        SoundManager.Play(cameraFlashSoundEffect, oneShot: true);
        Invoke(TurnOffLight, FlashSeconds, nameof(TurnOffLight));
    }

    private void TurnOffLight() => flashLight?.SetActive(false);
}
