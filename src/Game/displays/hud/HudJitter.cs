/// <summary>Shakes its object a little every frame, like the image of a cathode-ray tube.</summary>
public sealed class HudJitter : SceneBehaviour
{
    /// <summary>The full width of the shake on each axis.</summary>
    public float amount;

    protected override void OnFrame() =>
        Transform.LocalPosition = new Vector3(Dice.Value - 0.5f, Dice.Value - 0.5f, Dice.Value - 0.5f) * amount;
}
