using QV.UI;
using Velmora.Engine.Graphics;
using static QV.Input.QVInput.Physical.EAnalog;
using static QV.Input.QVInput.Physical.EButton;

namespace QV.Input;

public sealed partial class QVInput
{
    /// <summary>Drags, pinches and taps on the view.</summary>
    public sealed class PanAndZoomAdapter : PhysicalAdapter
    {
        /// <summary>How far a drag over the window's height turns an outside view, degrees.</summary>
        const float kOutsideSweep = 90;

        /// <summary>The share of a gesture that takes effect each frame in a loaded replay, for smooth filming.</summary>
        const float kReplaySmoothing = 0.02f;

        readonly QVPanAndZoomRecognizer mPanAndZoomRecognizer;

        public PanAndZoomAdapter(QVPanAndZoomRecognizer recognizer) =>
            (mPanAndZoomRecognizer, name) = (recognizer, "Mouse/Touch");

        public override void SetPhysicalInput(Physical physical)
        {
            Camera? camera = Camera.Main;
            isValid = camera is not null;
            if (camera is null) return;
            CopyGestures(physical, Game.display.cameraIsInternal.value ? camera.FieldOfView : kOutsideSweep);
            CopyTaps(physical);
        }

        /// <summary>Each reading consumes its gesture, and the two-finger drag is worked out by the zoom's.</summary>
        void CopyGestures(Physical physical, float sweep)
        {
            Vector2 pan = mPanAndZoomRecognizer.dragDelta * (sweep / Window.Height);
            float zoom = mPanAndZoomRecognizer.zoomDelta;
            if (ApplicationMain.INSTANCE?.mReplayWasLoaded == true)
            {
                pan = Vector2.Lerp(new(physical[PAN_DELTA_X], physical[PAN_DELTA_Y]), pan, kReplaySmoothing);
                zoom = Scalar.Lerp(physical[ZOOM_DELTA], zoom, kReplaySmoothing);
            }
            physical.SetPair(PAN_DELTA_X, pan);
            physical[ZOOM_DELTA] = zoom;
            physical.SetPair(PAN_TWOFINGER_DELTA_X, mPanAndZoomRecognizer.twoFingerDragDetla / Window.Height);
        }

        void CopyTaps(Physical physical)
        {
            physical[SCREEN_SINGLE_TAP] = mPanAndZoomRecognizer.singleTap;
            physical[SCREEN_ANY_TAP] = mPanAndZoomRecognizer.anyTap;
            physical[SCREEN_DOUBLE_TAP] = mPanAndZoomRecognizer.doubleTap;
            if (!physical[SCREEN_ANY_TAP]) return;
            Log.Info("*** TAP ***");
            INSTANCE.UseGamepad(false);
        }
    }
}
