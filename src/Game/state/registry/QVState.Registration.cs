/*
 * Prepares a state root by reflection, in two passes over public fields. InitializeRecursively
 * first creates an object for each empty field, then PathWalk visits the tree and enters
 * properties and actions in the root's two maps. The order matters, because the walk throws on a
 * field that is still empty. Storage modes are handed down the walk, starting as VOLATILE.
 */
using System.Reflection;
using static QV.DataBinding.QVState.PropertyDescriptor;

namespace QV.DataBinding;

public static partial class QVState
{
    /// <summary>
    /// Stops a class that contains itself from being created without end; depth 100 still passes,
    /// 101 throws.
    /// </summary>
    const int kMaxDepth = 100;

    /// <summary>
    /// Creates whatever the root's public fields leave empty, then registers every property and action by path.
    /// </summary>
    public static void Initialize(IRoot _root)
    {
        InitializeRecursively(_root, 0);
        new PathWalk(_root).Recurse(_root, null, DevicePrefMode.VOLATILE, 0);
    }

    static void InitializeRecursively(object branch, int depth)
    {
        CheckDepth(depth);
        foreach (var field in FieldsOf(branch))
        {
            // A field that is already set is not entered either, so whoever created that object
            // must also have filled its fields.
            if (field.GetValue(branch) != null)
                continue;
            // Needs a parameterless constructor, which may be private. Computed and derived
            // properties have none and must be set by an initializer.
            object created = Activator.CreateInstance(field.FieldType, nonPublic: true)!;
            field.SetValue(branch, created);
            InitializeRecursively(created, depth + 1);
        }
    }

    static void CheckDepth(int depth)
    {
        if (depth > kMaxDepth)
            throw new InvalidOperationException("Too many recursions");
    }

    // Reflection promises no order; metadata tokens follow the declarations.
    static IEnumerable<FieldInfo> FieldsOf(object branch) =>
        branch.GetType().GetFields().OrderBy(field => InheritanceDepth(field.DeclaringType)).ThenBy(field => field.MetadataToken);

    /// <summary>
    /// Counts object as 1 and its direct subclass as 2, so fields of a base class come first;
    /// metadata tokens are comparable only within one module.
    /// </summary>
    static int InheritanceDepth(Type? type) => type is null ? 0 : 1 + InheritanceDepth(type.BaseType);

    sealed class PathWalk(IRoot root)
    {
        /// <summary>The classes on the current path; none is entered inside itself.</summary>
        readonly HashSet<Type> reentrantLock = [];

        public void Recurse(object branch, string? path, DevicePrefMode mode, int depth)
        {
            CheckDepth(depth);
            // A class met again inside itself is skipped silently and its fields get no paths.
            // Siblings of one class are both registered, since the entry is removed after each
            // visit.
            if (!reentrantLock.Add(branch.GetType()))
                return;
            foreach (var field in FieldsOf(branch))
                Visit(branch, field, path is null ? field.Name : $"{path}/{field.Name}", ModeOf(field, mode), depth);
            reentrantLock.Remove(branch.GetType());
        }

        void Visit(object branch, FieldInfo field, string path, DevicePrefMode mode, int depth)
        {
            switch (field.GetValue(branch))
            {
                case IQVProperty property:
                    // Assigning by index replaces an earlier entry of the same path instead of
                    // throwing, so a root can be registered again. A property without a setter is
                    // VOLATILE whatever its mark says.
                    root.GetProperties()[path] = new PropertyDescriptor(
                        branch, property, [.. field.GetCustomAttributes()], property.hasSetter ? mode : DevicePrefMode.VOLATILE);
                    break;
                case QVAction action:
                    root.GetActions()[path] = action;
                    break;
                case { } other:
                    Recurse(other, path, mode, depth + 1);
                    break;
                default:
                    throw new InvalidOperationException($"State field {path} is empty");
            }
        }

        static DevicePrefMode ModeOf(FieldInfo field, DevicePrefMode inherited) =>
            field.GetCustomAttribute<DevicePrefAttribute>() switch
            {
                null => inherited,
                { store: false } => DevicePrefMode.VOLATILE,
                { secure: true } => DevicePrefMode.PERSISTENT_SECURE,
                _ => DevicePrefMode.PERSISTENT,
            };
    }
}
