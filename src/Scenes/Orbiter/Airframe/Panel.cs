using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Orbiter.Airframe;

/// <summary>Says how a panel is painted, and what it moves with.</summary>
enum Zone { Fuselage, Base, WingTop, WingBottom, Elevon, Fin, Rudder, Pod, Stinger, BodyFlap, EngineShield, Bell, BellInside }

/// <summary>A piece of the outer skin in body axes, unrolled without overlap: its texture coordinates are metres.</summary>
sealed record Panel(Zone Zone, Shape Shape)
{
    public bool IsLeft => Shape.Faces.Sum(face => face.Center.X) < 0;

    public Panel[] WithMirrorImage() => [this, this with { Shape = Shape.MirroredInX() }];
}
