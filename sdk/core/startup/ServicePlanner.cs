/*
 * Gathers the services and sorts them so that each comes after those it depends on. The
 * constructor takes discovered classes directly and lets the configuration choose the class behind
 * each facade interface. StartOrder runs the sort, which asks DependenciesOf for each service's
 * needs, and that in turn checks the required ones. Unmet requirements only set a flag and log,
 * and the flag is read when the sort is done.
 */
using System.Text;

namespace Dediviro.Initialization;

/// <summary>Finds the services, and the order in which they can start.</summary>
sealed class ServicePlanner
{
    readonly Type[] facadeInterfaces;
    readonly CoreServiceInitializer[] services;
    /// <summary>
    /// Lowered by CheckRequirements in the course of the sort and not raised again, so a planner
    /// serves for one plan.
    /// </summary>
    bool areRequirementsMet = true;

    public ServicePlanner(PropertyTree config)
    {
        var types = ReflectionUtility.GetInheritingTypes(typeof(ICoreService), includeAbstract: true, includeInterfaces: true);
        facadeInterfaces = [.. types.Where(type => type.IsInterface && type.Has<ServiceTypeKeyAttribute>())];
        // A class that implements a facade interface is left out of the first group, since it
        // would otherwise run beside the chosen one or appear twice. It takes part only if the
        // configuration or the default names it.
        services =
        [
            .. types.Where(type => !type.IsAbstract && !facadeInterfaces.Any(type.IsAssignableTo))
                .Select(type => new TypeCoreServiceInitializer(type)),
            .. facadeInterfaces.Select(face => new TypeConfigurableCoreServiceInitializer(face, config))
                .Where(service => service.CanCreateInstance),
        ];
    }

    /// <summary>None, with the reason logged, when there is no such order.</summary>
    public List<CoreServiceInitializer>? StartOrder()
    {
        try
        {
            var order = services.TopologicalSort(DependenciesOf, throwOnCycle: true);
            // The flag is meaningful only after the sort, because the requirements are checked
            // while the sort asks for dependencies.
            return areRequirementsMet ? order : null;
        }
        catch (CyclicDependencyException cycle)
        {
            Log.ErrorFormat("Core initialization failed. Cyclic dependency between services found. "
                + "Details can be found in inner exception:\n'{0}'", cycle.Message);
            return null;
        }
    }

    /// <summary>A service that says nothing of its needs starts after all those that fill a property of the facade.</summary>
    IEnumerable<CoreServiceInitializer> DependenciesOf(CoreServiceInitializer service)
    {
        // The service itself is excluded, or a silent facade service would depend on itself. Two
        // silent facade services still name each other and form a cycle, so at most one of them
        // can leave its needs unstated.
        if (service is { RequiredServices: null, InitializeAfterServices: null }) return Matching(facadeInterfaces).Except([service]);
        // Required services must exist, while those in InitializeAfterServices only affect the
        // order and may be absent.
        if (service.RequiredServices is { } required) CheckRequirements(service, required);
        return Matching(service.RequiredServices ?? []).Concat(Matching(service.InitializeAfterServices ?? []));
    }

    /// <summary>
    /// Goes through the services and not the types, so a service matched by two types comes out
    /// once.
    /// </summary>
    IEnumerable<CoreServiceInitializer> Matching(IReadOnlyList<Type?> types) => services.Where(service => types.Any(service.Matches));

    void CheckRequirements(CoreServiceInitializer service, IReadOnlyList<Type?> required)
    {
        var findings = required.Select(type => (Type: type, Found: Matching([type]).ToArray())).ToArray();
        // Exactly one match per required type is accepted: none is missing, two or more are
        // redundant. A name that resolved to null matches nothing and so counts as missing.
        if (findings.All(finding => finding.Found.Length == 1)) return;
        // Noted instead of thrown, so that the sort goes on and other services' problems are
        // logged in the same attempt.
        areRequirementsMet = false;

        var message = new StringBuilder($"Cannot Initialize Core. Services required by '{service.ServiceType}' are not set up correctly.");
        if (findings.Where(finding => finding.Found is []).Select(finding => $"'{finding.Type}'").ToArray() is [_, ..] missing)
            message.Append("\nMissing required services: ").AppendJoin(", ", missing).Append('.');
        if (findings.Where(finding => finding.Found.Length > 1).ToArray() is [_, ..] redundant)
        {
            message.Append("\nRedundant implementations found of required service types:");
            foreach (var (type, found) in redundant)
                message.Append($"\n'{type}': ").AppendJoin("", found.Select(match => $"'{match.ServiceType}', "));
        }
        message.Append("\nCheck Service Facade Config Node, install missing services or remove redundant implementations of services.");
        Log.Error(message);
    }
}
