/// <summary>
/// Moves the start time as the <see cref="RingRaycaster"/> on its object is dragged: one sidereal day to a turn.
/// </summary>
public sealed class TimeOfDayRing : SceneBehaviour
{
    const double kSiderealDaySeconds = 86164.0905;

    protected override void OnCreated()
    {
        Drag drag = new(Require<RingRaycaster>());
        drag.ringRaycaster.onPointerDown += drag.Begin;
        drag.ringRaycaster.onPointerDragged += drag.Follow;
    }

    sealed record Drag(RingRaycaster ringRaycaster)
    {
        long startTicks;

        /// <summary>Degrees at the previous update, -180 to 180.</summary>
        float deltaDrag;

        /// <summary>Whole turns through the seam opposite the press.</summary>
        float revs;

        static QVObservableProperty<DateTime> startTime => QVState.global.settings.newFlight.startTime;

        public void Begin() => (startTicks, deltaDrag, revs) = (startTime.value.Ticks, 0, 0);

        public void Follow()
        {
            float degrees = ringRaycaster.dragDelta;
            if (deltaDrag < -90 && degrees > 90) revs--;
            else if (deltaDrag > 90 && degrees < -90) revs++;
            deltaDrag = degrees;
            long turned = (long)((degrees / 360.0 + revs) * kSiderealDaySeconds * TimeSpan.TicksPerSecond);
            startTime.value = new(startTicks + turned, DateTimeKind.Utc);
        }
    }
}
