/*
 * Works out which jets must burn, and in what proportion, to turn the vehicle about one axis.
 * Group sums up the force and moment of its jets, SolveMixes solves a small linear system per
 * direction of turn, and RcsMix keeps the resulting duties. This happens once, after the jets have
 * joined their groups. In flight, Fire turns a command into a duty for each jet, which PulseJets
 * compares with the phase of the pulse.
 */
namespace QV.Physics;

public sealed partial class RCS
{
    const int kFewestGroups = 2;
    const int kMostGroups = 6;

    /// <summary>
    /// Pitch leaves moment.Y, moment.Z and force.X out of the equations; they cancel only as far as
    /// the chosen groups are symmetric from left to right.
    /// </summary>
    static readonly Func<Group, float>[] PitchDofs = [g => g.moment.X, g => g.force.Y, g => g.force.Z];

    /// <summary>
    /// The first entry is the moment wanted and the rest are to be zero, so only the first place
    /// matters; the order of the others merely orders the equations.
    /// </summary>
    static readonly Func<Group, float>[] RollDofs =
        [g => g.moment.Z, g => g.moment.X, g => g.moment.Y, g => g.force.X, g => g.force.Y, g => g.force.Z];

    static readonly Func<Group, float>[] YawDofs =
        [g => g.moment.Y, g => g.moment.X, g => g.moment.Z, g => g.force.X, g => g.force.Y, g => g.force.Z];

    void SolveMixes()
    {
        // A name is station, then exhaust direction. FU blows upwards at the nose and so pushes it
        // down, which is a positive moment about x. Each mix needs exactly as many groups as its
        // list has degrees of freedom: three for pitch, six for roll and yaw.
        mPitchDown = PureMoment(PitchDofs, +1, "FU", "AD", "AA");
        mPitchUp = PureMoment(PitchDofs, -1, "FD", "AU", "AA");
        mRollRight = PureMoment(RollDofs, -1, "RU", "LD", "RR", "FF", "FD", "FR");
        mRollLeft = PureMoment(RollDofs, +1, "RD", "LU", "LL", "FF", "FD", "FL");
        mYawLeft = PureMoment(YawDofs, -1, "FR", "LL", "LU", "AA", "FD", "RD");
        mYawRight = PureMoment(YawDofs, +1, "FL", "RR", "RU", "AA", "FD", "LD");
    }

    /// <summary>The mix that gives a moment in the first degree of freedom and nothing in the others.</summary>
    RcsMix PureMoment(Func<Group, float>[] dofs, float moment, params string[] groupNames)
    {
        var target = new float[dofs.Length];
        target[0] = moment;
        // A group that no jet has joined is missing from mGroups, and the lookup throws.
        return Solve(Array.ConvertAll(groupNames, name => mGroups[name]), dofs, target);
    }

    static RcsMix Solve(Group[] _groups, Func<Group, float>[] _getDofs, float[] _target)
    {
        int size = _getDofs.Length;
        // There must be one group per degree of freedom, or the matrix is not square and cannot be
        // inverted.
        if (size != _groups.Length || size is < kFewestGroups or > kMostGroups)
            throw new ArgumentException();

        // One row per degree of freedom and one column per group. With three groups, index 4 is
        // the second degree of freedom of the second group.
        float[] matrix = [.. _getDofs.SelectMany(dof => _groups.Select(dof))];
        var inverse = new float[matrix.Length];
        var weights = new float[size];
        SquareMatrix.Invert(matrix, size, inverse);
        SquareMatrix.MultiplyColumn(inverse, _target, weights);
        if (size == 5)
            LogResidual(matrix, weights, _target);
        return new RcsMix(_groups, weights);
    }

    /// <summary>
    /// Puts the weights back through the matrix and logs by how much the result misses the target.
    /// The float5 buffers fit five values only, hence the caller's check.
    /// </summary>
    static void LogResidual(float[] matrix, float[] weights, float[] target)
    {
        float5 reached = default, wanted = default;
        SquareMatrix.MultiplyColumn(matrix, weights, reached.Values);
        target.CopyTo(wanted.Values);
        Log.Info((reached - wanted).ToString());
    }

    public sealed class RCSJet(Transform transform, SceneObject plume)
    {
        public readonly Transform transform = transform;
        public readonly SceneObject plume = plume;

        /// <summary>Thrust, N.</summary>
        public float force = 3870;

        /// <summary>The fraction of each pulse period for which the jet burns.</summary>
        public float fire;

        /// <summary>The exhaust leaves along the local +z axis.</summary>
        public Vector3 ThrustDirection => -transform.Forward;
    }

    /// <summary>Jets that share a station (Forward, Left, Right or all Aft) and an exhaust direction.</summary>
    public sealed class Group(string name)
    {
        public readonly string name = name;

        /// <summary>
        /// Any other second letter throws when the group is made. The table gives the nominal
        /// exhaust direction; force and moment come from the jets' own transforms.
        /// </summary>
        public readonly Vector3 direction = name[1] switch
        {
            'A' => -Vector3.UnitZ,
            'D' => -Vector3.UnitY,
            'F' => Vector3.UnitZ,
            'L' => -Vector3.UnitX,
            'R' => Vector3.UnitX,
            'U' => Vector3.UnitY,
            _ => throw new InvalidOperationException(),
        };

        public RCSJet[] jets = [];

        /// <summary>Sums over the jets, per newton of thrust.</summary>
        public Vector3 force, moment;

        public void Add(RCSJet jet)
        {
            // Kept sorted by name, because Fire lights the jets in this order; the order of the
            // child objects then makes no difference.
            jets = [.. jets.Append(jet).OrderBy(member => member.transform.Owner.Name, StringComparer.Ordinal)];
            force += jet.ThrustDirection;
            // Taken about the world origin from where the jet stands at this moment. The sum is
            // not updated when the vehicle moves later.
            moment += Vector3.Cross(jet.transform.Position, jet.ThrustDirection);
        }

        public override string ToString() =>
            $"[RCS Group] {name} {direction} {string.Concat(jets.Select(jet => jet.transform.Owner.Name + " "))}"
            + $"force: {force} moment: {moment}";
    }

    /// <summary>The duties in which groups must fire together to turn the vehicle about one axis without pushing it.</summary>
    public sealed class RcsMix
    {
        /// <summary>
        /// The constructor looks up the halves of aft groups here, so it must be filled before the
        /// first mix is made; RCS.OnCreated sees to that.
        /// </summary>
        public static Dictionary<string, Group> mGroups = [];

        public readonly Group[] groups;
        public readonly float[] weights;

        public RcsMix(Group[] _groups, float[] _weights)
        {
            // Both halves of an aft group take over its weight. Pitch down, solved for FU, AD and
            // AA, therefore fires five groups: FU, LD, RD, LA and RA.
            var members = _groups.SelectMany((group, i) => Pods(group).Select(pod => (pod, weight: _weights[i]))).ToArray();
            foreach (var (i, (pod, weight)) in members.Index())
            {
                // A jet can push but not pull, so a solution with a negative weight cannot be
                // flown and is refused at creation.
                if (weight < 0)
                    throw new ArgumentException($"weight {i} = {weight} ({pod.name}), must be >= 0");
            }

            // Scaled so that the hardest-working group burns all the time at full command, while
            // the proportions stay: 0.2, 0.1 and 0.05 become 1, 0.5 and 0.25.
            float largest = members.Max(member => member.weight);
            groups = Array.ConvertAll(members, member => member.pod);
            weights = Array.ConvertAll(members, member => member.weight / largest);
        }

        public void Fire(Velmora.Engine.Physics.RigidBody _body, float _fire)
        {
            // SetDuties calls both directions of an axis with opposite signs, and this lets only
            // one of them act.
            if (_fire <= 0)
                return;

            for (int i = 0; i < groups.Length; i++)
            {
                var jets = groups[i].jets;
                // The group's duty is spent jet by jet instead of evenly. With weight 0.5, three
                // jets and full command, 1.5 jets are wanted: the first gets 1, the second 0.5 and
                // the third 0.
                float jetsWanted = weights[i] * jets.Length * _fire;
                // Where several mixes use the same jet, the largest demand wins and they do not
                // add up. SetDuties must therefore clear the duties before the first call.
                for (int k = 0; k < jets.Length; k++)
                    jets[k].fire = MathF.Max(jets[k].fire, Scalar.Clamp01(jetsWanted - k));
            }
        }

        public override string ToString()
        {
            // Adds up what the mix yields at full command, so the text shows how well the unwanted
            // forces and moments cancel.
            Vector3 force = default, moment = default;
            string text = "[RcsMix] ";
            foreach (var (group, weight) in groups.Zip(weights))
            {
                text += $"+ {weight} * {group.name} ";
                force += weight * group.force;
                moment += weight * group.moment;
            }
            return text + $"force = {force} moment = {moment}";
        }

        // An aft group fires as its left and right halves, so that a partial duty stays symmetric.
        static Group[] Pods(Group group) =>
            group.name[0] == 'A' ? [mGroups["L" + group.name[1]], mGroups["R" + group.name[1]]] : [group];
    }
}
