/*
 * Builds each registered template and scene in a fresh world and looks for views left null.
 * GameBootstrap.Register fills the world, each test walks the registered names, and
 * UnassignedViews inspects the behaviours of what was built. Faults are gathered and asserted once
 * at the end, so one run reports them all.
 */
using System.Reflection;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Startup;

namespace Vorna.Game.Tests.startup;

/// <summary>
/// Every template the start-up registers builds, and every view its behaviours declare as always present
/// (a field of a non-nullable reference type) is assigned by the template that built it.
/// </summary>
public class TemplateWiringTests
{
    static readonly NullabilityInfoContext Nullability = new();

    /// <summary>
    /// Climbs from the behaviour's class to just below Behaviour, taking at each level only the
    /// public instance fields declared there, so an inherited field is reported once.
    /// </summary>
    static IEnumerable<string> UnassignedViews(Behaviour b)
    {
        for (var t = b.GetType(); t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                // A field declared with a question mark may stay null, so it is passed over; only
                // a non-nullable one must be assigned.
                if (Nullability.Create(f).WriteState != NullabilityState.NotNull) continue;
                if (f.GetValue(b) == null) yield return $"{b.GetType().Name}.{f.Name}";
            }
    }

    [Fact]
    public void Every_registered_template_builds_with_its_views_assigned()
    {
        var world = new World();
        World.Enter(world);
        World.Enter(world);
        GameBootstrap.Register(world);
        var faults = new List<string>();
        foreach (var path in world.Resources.TemplatePaths.Order(StringComparer.Ordinal).ToList())
        {
            GameObject built;
            // A template that throws becomes a fault of its own, and the loop goes on to the next.
            try { built = world.Instantiate(world.Resources.LoadTemplate(path)!); }
            catch (Exception e) { faults.Add($"{path}: does not build ({e.GetType().Name}: {e.Message})"); continue; }
            // Inactive objects are included, since a panel that starts hidden needs its views as
            // well.
            foreach (var b in built.GetComponentsInChildren<Behaviour>(includeInactive: true))
                faults.AddRange(UnassignedViews(b).Select(v => $"{path}: {v} is not assigned"));
            built.Destroy();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_registered_scene_builds_with_its_views_assigned()
    {
        var world = new World();
        World.Enter(world);
        FrameworkState.Reset();
        World.Enter(world);
        GameBootstrap.Register(world);
        var faults = new List<string>();
        foreach (var name in world.Scenes.Names.Order(StringComparer.Ordinal).ToList())
        {
            try { world.Scenes.Load(name); }
            catch (Exception e) { faults.Add($"{name}: does not build ({e.GetType().Name}: {e.Message})"); continue; }
            // Roots kept across loads outlive the scene, so their faults would otherwise be
            // reported again under later scene names.
            foreach (var root in world.Roots.Where(r => !r.KeepAcrossLoads).ToList())
                foreach (var b in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
                    faults.AddRange(UnassignedViews(b).Select(v => $"{name}: {v} is not assigned"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
