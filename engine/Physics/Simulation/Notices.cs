namespace Engine;

/// <summary>Delivers what happened to a collider to the running components of its object and of its body's object.</summary>
static class Notices
{
    public static void Send<T>(Collider to, T news, Action<Component, T> hook)
    {
        var carrier = to.Carrier?.SceneObject;
        Send(to.SceneObject, news, hook);
        if (carrier is not null && carrier != to.SceneObject)
            Send(carrier, news, hook);
    }

    static void Send<T>(SceneObject to, T news, Action<Component, T> hook)
    {
        using var components = new Snapshot<Component>(to.Components);
        foreach (var component in components.Items)
            if (component.IsRunning)
                Guarded.Call(component, news, hook);
    }
}
