namespace Dediviro.Config;

/// <summary>An object that may refuse to be changed by a patch.</summary>
public interface IExternalUpdateController
{
    bool WantsExternalUpdates { get; }
}

/// <summary>An object that wants to know when a patch has changed it.</summary>
public interface IExternalUpdateNotifier
{
    void UpdatedExternally();
}

/// <summary>An object, made from the whole configuration, that wants to know when that changes.</summary>
public interface IContainerUpdateWatcher
{
    void OwnerContainerUpdated();
}

/// <inheritdoc cref="IContainerUpdateWatcher"/>
public interface IPropertyTreeUpdateWatcher
{
    void OwnerPropertyTreeUpdated();
}
