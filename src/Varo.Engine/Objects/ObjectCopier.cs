/*
 * Duplicates a branch of scene objects in two passes. CopyBranch first builds every twin object
 * and component and records each pair in a map; CopyMembers then fills in the components, with
 * Remap swapping references through that map. The map must be complete before the second pass,
 * because a component may refer to one later in the branch.
 */
using System.Collections;

namespace Varo.Engine;

/// <summary>Leaves a public field or property out when a live object is copied.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Copies a branch of objects with what a designer could have set: public fields, and the writable properties of the engine's
/// own components. References into the branch, alone or in arrays and lists, point into the copy. Delegates are shared.
/// </summary>
internal sealed class ObjectCopier
{
    private const BindingFlags PUBLIC = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>
    /// Maps source to twin and is not cleared, so a second Copy on this instance would go over the
    /// first one's pairs again.
    /// </summary>
    private readonly Dictionary<SceneItem, SceneItem> _copies = [];

    public SceneObject Copy(SceneObject source)
    {
        SceneObject copy = CopyBranch(source, null);
        foreach ((SceneItem from, SceneItem to) in _copies)
        {
            // Objects got their settings in CopyBranch, so only components remain.
            if (from is Component)
            {
                CopyMembers(from, to);
            }
        }

        return copy;
    }

    private SceneObject CopyBranch(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name, parent)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            IsStatic = source.IsStatic,
            Active = source.Active,
            LocalPose = source.LocalPose,
            LocalScale = source.LocalScale,
        };
        _copies[source] = copy;
        foreach (Component component in source.Components)
        {
            // Needs a parameterless constructor, public or not; without one this throws.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Set before Add, which refreshes the component and may run its callbacks inside the
            // call.
            twin.Enabled = component.Enabled;
            _copies[component] = copy.Add(twin);
        }

        foreach (SceneObject child in source.Children)
        {
            CopyBranch(child, copy);
        }

        return copy;
    }

    private void CopyMembers(SceneItem from, SceneItem to)
    {
        foreach (FieldInfo field in from.GetType().GetFields(PUBLIC).Where(field => !field.IsInitOnly && IsCopied(field)))
        {
            field.SetValue(to, Remap(field.GetValue(from)));
        }

        foreach (PropertyInfo property in from.GetType().GetProperties(PUBLIC).Where(IsEngineSetting))
        {
            property.SetValue(to, Remap(property.GetValue(from)));
        }
    }

    private static bool IsCopied(MemberInfo member) => !member.IsDefined(typeof(NotCopiedAttribute));

    /// <summary>
    /// Judged by the declaring type: a game component's inherited engine properties are copied, its
    /// own are not. Indexers are left out because reading them needs arguments.
    /// </summary>
    private static bool IsEngineSetting(PropertyInfo property) =>
        property.DeclaringType!.Assembly == typeof(Component).Assembly
        && property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
        && property.GetIndexParameters().Length == 0
        && IsCopied(property);

    /// <summary>
    /// Items outside the branch stay as they are. One-dimensional arrays and exact List types are
    /// duplicated first, so a list of A (inside) and B (outside) becomes a new list of A's twin and
    /// B. Anything else, null included, passes through unchanged.
    /// </summary>
    private object? Remap(object? value) => value switch
    {
        SceneItem item => _copies.GetValueOrDefault(item, item),
        Array { Rank: 1 } array => RemapElements((IList)array.Clone()),
        IList list when list.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>) =>
            RemapElements((IList)Activator.CreateInstance(type, list)!),
        _ => value,
    };

    /// <summary>
    /// Overwrites in place, so it must be given a fresh duplicate, never the source's own list.
    /// </summary>
    private IList RemapElements(IList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i] = Remap(list[i]);
        }

        return list;
    }
}
