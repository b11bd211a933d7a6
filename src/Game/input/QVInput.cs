/*
 * Runs the input pipeline once a frame: adapters refresh the physical channels, a mode is chosen,
 * and the maps build the logical channels from what remains. The maps are flattened to index pairs
 * at creation, so the frame only walks two lists. Stick channels are mapped first to neutral RC_
 * channels and then mixed into roll, pitch, yaw and speedbrake by the chosen stick mode.
 * UseGamepad, called by adapters during the same frame, decides whether the gamepad or the
 * on-screen controls are in charge.
 */
using com.tavo.Utils;
using QV.UI;
using static QV.DataBinding.QVState.Settings.Controls;
using static QV.Input.QVInput.Logical.EAnalog;
using static QV.Input.QVInput.Physical.EAnalog;

namespace QV.Input;

/// <summary>
/// The input layer. Adapters and on-screen controls write the device-shaped physical channels; once a frame the logical
/// channels, which everything else reads, are rebuilt from them through the maps.
/// </summary>
[Singleton]
public sealed partial class QVInput : SceneBehaviour
{
    public enum EMode { TILT, TILT_WITH_OSD_PEDALS, OSD_ANALOG, GAMEPAD }

    /// <summary>Which stick does what, by <see cref="EAnalogControlMode"/>.</summary>
    static readonly (Logical.EAnalog Roll, Logical.EAnalog Pitch, Logical.EAnalog Yaw, Logical.EAnalog Speedbrake)[] kStickModes =
    [
        (RC_RIGHT_X, RC_LEFT_Y, RC_LEFT_X, RC_RIGHT_Y),
        (RC_RIGHT_X, RC_RIGHT_Y, RC_LEFT_X, RC_LEFT_Y),
        (RC_LEFT_X, RC_LEFT_Y, RC_RIGHT_X, RC_RIGHT_Y),
        (RC_LEFT_X, RC_RIGHT_Y, RC_RIGHT_X, RC_LEFT_Y),
    ];

    public Transform currentGyroAttitude = null!, referenceGyroAttitude = null!;
    public EAnalogControlMode rcControlMode;
    public bool mapRcSticks;
    public readonly Logical logical = new();
    public readonly Physical physical = new();
    public readonly List<PhysicalAdapter> physicalAdapters = [];
    public QVAnalogMapAsset[] analogMaps = [];
    public QVButtonMapAsset[] buttonMaps = [];
    public EMode mode;

    readonly List<(int Source, AnalogMapping Mapping)> mAnalogMap = [];
    readonly List<(int Source, int Destination)> mButtonMap = [];

    public static QVInput INSTANCE => Singleton<QVInput>.INSTANCE;

    public Vector2 rotateCamera => new(logical[UI_ROTATE_X], logical[UI_ROTATE_Y]);
    public Vector2 translateCamera => new(logical[UI_MOVE_X], logical[UI_MOVE_Y]);
    public int switchCamera => logical[Logical.EButton.UI_NEXT_CAMERA] ? 1 : logical[Logical.EButton.UI_PREV_CAMERA] ? -1 : 0;

    static QVState.Settings.Controls Controls => QVState.global.settings.controls;

    bool IsTiltMode => mode is EMode.TILT or EMode.TILT_WITH_OSD_PEDALS;

    /// <summary>
    /// UseGamepad(false) gives a known start: on-screen controls shown and stick mixing off until a
    /// device asks for it.
    /// </summary>
    protected override void OnCreated()
    {
        CreateAdapters();
        FlattenMaps();
        UseGamepad(false);
    }

    /// <summary>
    /// The order is fixed. Adapters may call UseGamepad, so they precede ChooseMode; that zeroes
    /// channels of unused controls, so it precedes the maps; MixSticks reads the RC_ channels the
    /// maps fill; InvertPitch comes last to flip the finished sum.
    /// </summary>
    protected override void OnFrame()
    {
        // Physical flags persist, so this one is lowered before the adapters run and holds only if
        // one raises it again this frame.
        physical[Physical.EButton.TILT_INVALID] = false;
        logical.Clear();
        foreach (PhysicalAdapter adapter in physicalAdapters) adapter.SetPhysicalInput(physical);
        ChooseMode();
        MapButtons();
        MapAnalogChannels();
        MixSticks();
        InvertPitch();
    }

    /// <summary>A gamepad in use mixes the sticks and hides the on-screen controls.</summary>
    void UseGamepad(bool inUse)
    {
        mapRcSticks = inUse;
        QVState.global.game.osd.suppressOsd.value = inUse;
    }

    void CreateAdapters()
    {
        physicalAdapters.Clear();
        // Adapters run in list order, so the gamepad's lowering of TILT_INVALID overrides the
        // adapters before it.
        physicalAdapters.AddRange(new ParallaxAdapter(), new TiltGravityAdapter(), new GamepadAdapter());
        if (Scene.Find<QVPanAndZoomRecognizer>() is not { } recognizer) return;
        Log.Info("[Input] QVPanAndZoomRecognizer added");
        // Coming last, a tap wins over gamepad input in the same frame and brings the on-screen
        // controls back.
        physicalAdapters.Add(new PanAndZoomAdapter(recognizer));
    }

    /// <summary>Mappings that name no channel are left out.</summary>
    void FlattenMaps()
    {
        // Appends without clearing, so a second call would add each analog contribution twice.
        foreach (QVAnalogMapAsset asset in analogMaps)
        {
            foreach (var (src, map) in asset.mapping.Where(NamesChannels))
            {
                // Evaluated at each use, so switching an asset or a single mapping on or off takes
                // effect without flattening again.
                map.enabled = () => asset.enabled && !map.disabled;
                mAnalogMap.Add(((int)src, map));
            }
        }
        mButtonMap.AddRange(
            from row in buttonMaps.SelectMany(asset => asset.mapping)
            where Enum.IsDefined(row.src) && Enum.IsDefined(row.dst)
            select ((int)row.src, (int)row.dst));

        // NULL is a defined member, so IsDefined alone would let it through and index the array at
        // -1.
        static bool NamesChannels(QVAnalogMapAsset.Mapping row) =>
            row.src != NULL && Enum.IsDefined(row.src) && Enum.IsDefined(row.map.dst);
    }

    void ChooseMode()
    {
        // Suppression outranks the player's input setting. Each branch zeroes the on-screen
        // channels its mode does not use, because a deflection left there would otherwise persist.
        if (QVState.global.game.osd.suppressOsd.value)
        {
            // The range spans both sticks, both pedals and the slider.
            physical.Clear(OSD_LEFT_STICK_X, OSD_LEFT_SLIDER);
            mode = EMode.GAMEPAD;
        }
        else if (Controls.input.value == EInput.ANALOG)
        {
            physical.Clear(OSD_LEFT_PEDAL, OSD_RIGHT_PEDAL);
            mode = EMode.OSD_ANALOG;
        }
        else
        {
            physical.Clear(OSD_LEFT_STICK_X, OSD_RIGHT_STICK_Y);
            bool pedals = QVState.global.settings.view.showRudderPedals.value == QVState.EBooleanHideShow.SHOW;
            mode = pedals ? EMode.TILT_WITH_OSD_PEDALS : EMode.TILT;
        }
        if (!IsTiltMode) physical.Clear(TILT_STICK_X, TILT_STICK_Y);
    }

    void MapButtons()
    {
        // ORed, so a button stays pressed while any one of its sources is.
        foreach (var (source, destination) in mButtonMap) logical.button[destination] |= physical.button[source];
    }

    void MapAnalogChannels()
    {
        foreach (var (source, mapping) in mAnalogMap)
        {
            if (mapping.enabled()) logical[mapping.dst] += mapping.Contribution(physical.analog[source]);
        }
    }

    void MixSticks()
    {
        // Any non-zero on-screen stick value turns mixing on, and it stays on after the stick is
        // centred, until UseGamepad(false).
        mapRcSticks |= physical.Channels(OSD_LEFT_STICK_X, OSD_RIGHT_STICK_Y).ContainsAnyExcept(0f);
        // As uint a negative mode becomes huge, so one comparison rejects both ends; the sticks
        // then drive nothing here.
        if (!mapRcSticks || (uint)rcControlMode >= kStickModes.Length) return;
        var sticks = kStickModes[(int)rcControlMode];
        logical[ROLL] += logical[sticks.Roll];
        logical[PITCH] += logical[sticks.Pitch];
        logical[YAW] += logical[sticks.Yaw];
        // Subtracted: a stick value of 0.5 changes SPEEDBRAKE_DELTA by -0.5.
        logical[SPEEDBRAKE_DELTA] -= logical[sticks.Speedbrake];
    }

    /// <summary>
    /// Both tilt modes share one setting. The whole pitch sum is flipped, whichever sources fed it.
    /// </summary>
    void InvertPitch()
    {
        QVState.EBooleanNormalInverted setting = mode switch
        {
            EMode.GAMEPAD => Controls.invertGamepadPitch.value,
            EMode.OSD_ANALOG => Controls.invertVirtualStickPitch.value,
            _ => Controls.invertTiltPitch.value,
        };
        if (setting == QVState.EBooleanNormalInverted.INVERTED) logical[PITCH] = -logical[PITCH];
    }
}
