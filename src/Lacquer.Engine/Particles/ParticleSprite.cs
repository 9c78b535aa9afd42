namespace Lacquer.Engine.Particles;

/// <summary>How a particle is drawn: a small solid cube, or a flat shape that always faces the camera.</summary>
public enum ParticleSprite
{
    Cube,
    /// <summary>A soft round spot fading out to its edge.</summary>
    Dot,
    Heart,
    /// <summary>A falling drop, round at the bottom and pointed on top.</summary>
    Drop,
    /// <summary>A four-pointed glint.</summary>
    Star,
    /// <summary>A flat paper bit, longer than wide, each turned its own way.</summary>
    Confetti,
}
