namespace Velmora.Engine.UI;

/// <param name="Size">Height of the em, in canvas units.</param>
/// <param name="Tracking">Extra room after each letter, in ems.</param>
/// <param name="LineHeight">Distance between baselines, in ems.</param>
/// <param name="EvenDigits">Gives every digit the same width, so that a changing number stands still.</param>
public readonly record struct TextStyle(
    float Size, FontWeight Weight = FontWeight.Regular, float Tracking = 0, float LineHeight = 1.35f, bool EvenDigits = false);
