using System.Runtime.CompilerServices;
using com.tavo.Utils;

namespace QV.Rendering;

/// <summary>Runs the work that must follow every frame handler, in a fixed order and before all other late handlers.</summary>
[Singleton]
[ExecutionOrder(int.MinValue)]
public class QVGameLoopUtil : SceneBehaviour
{
    public enum ELateUpdateQueue
    {
        UPDATE_TERRAIN,
        UPDATE_CAMERA_GFORCE,
        REPLAY_EDITOR,
        PELLANE,
        UPDATE_CAMERA_POSITIONS,
        LATE_UPDATE_CAMERA_POSITIONS,
        UPDATE_LIGHTS,
        UPDATE_SHADOW_CAMERAS,
        UPDATE_LENSFLARE,
        UPDATE_TERRAIN_DECALS,
        RENDER_TERRAIN,
    }

    /// <summary>Set it to have the next frame log every entry.</summary>
    public bool printQueue;

    readonly Queue<ELateUpdateQueue> mLateUpdateQueue = new();

    public static Queue<ELateUpdateQueue> lateUpdateQueue => Singleton<QVGameLoopUtil>.INSTANCE.mLateUpdateQueue;

    protected override void OnLateFrame() => mLateUpdateQueue.ProcessQueue();

    /// <summary>One list of actions for each value of an enumeration. A list must not change while it is running.</summary>
    public class Queue<Tenum> where Tenum : struct, Enum
    {
        readonly List<Action?>[] mActionQueue = [.. Enum.GetNames<Tenum>().Select(_ => new List<Action?>())];

        public void Add(Tenum _queuePos, Action _action) => Slot(_queuePos).Add(_action);

        public void Remove(Tenum _queuePos, Action _action) => Slot(_queuePos).Remove(_action);

        public void ProcessQueue()
        {
            QVGameLoopUtil loop = Singleton<QVGameLoopUtil>.INSTANCE;
            if (loop.printQueue)
            {
                loop.printQueue = false;
                Print();
            }

            foreach (List<Action?> slot in mActionQueue)
            {
                foreach (Action? action in slot)
                    action?.Invoke();
            }
        }

        List<Action?> Slot(Tenum position) => mActionQueue[Unsafe.BitCast<Tenum, int>(position)];

        void Print()
        {
            foreach (var (slot, actions) in mActionQueue.Index())
            {
                foreach (var (position, action) in actions.Index())
                    Log.Info($"[Queue] {slot} {position} {action?.Target} {action?.Method}");
            }
        }
    }
}
