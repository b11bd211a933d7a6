using Velmora.Engine.UI;

/// <summary>Shows with a stick and four arrow keys the command that the tilt indicator shows by leaning.</summary>
public sealed class DemonstratedStick : SceneBehaviour
{
    /// <summary>The shares of the stick's travel between which a key lights up.</summary>
    const float kKeyDark = 0.12f, kKeyLit = 0.3f;

    public PhoneAutoRotate indicator = null!;
    public LayoutRect knob = null!;
    public float travel;

    /// <summary>The keys' highlights.</summary>
    public Image left = null!, right = null!, up = null!, down = null!;

    protected override void OnFrame()
    {
        var lean = indicator.Transform.LocalEulerAngles;
        var stick = new Vector2(Signed(lean.Z) / PhoneAutoRotate.kFullRoll, -Signed(lean.X) / PhoneAutoRotate.kFullPitch);
        knob.AnchoredPosition = stick * travel;
        Light(left, -stick.X);
        Light(right, stick.X);
        Light(up, stick.Y);
        Light(down, -stick.Y);
    }

    static float Signed(float degrees) => MathF.IEEERemainder(degrees, 360);

    static void Light(Image key, float deflection) => key.Color = key.Color.WithAlpha(Scalar.SmoothStep(kKeyDark, kKeyLit, deflection));
}
