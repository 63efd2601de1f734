using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;

namespace Emberholt.Engine.UI;

/// <summary>Finds and calls the handlers on a widget's object.</summary>
internal static class Handlers
{
    public static bool Has<T>(Widget widget)
        where T : class => First<T>(widget) is not null;

    public static T? First<T>(Widget widget)
        where T : class
    {
        var components = widget.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].Enabled)
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>The first widget with such a handler, from <paramref name="widget"/> outwards.</summary>
    public static Widget? Nearest<T>(Widget? widget)
        where T : class
    {
        while (widget is not null && !Has<T>(widget))
        {
            widget = widget.Container;
        }

        return widget;
    }

    /// <summary>Calls each enabled handler. One that fails is logged and does not stop the others.</summary>
    public static void Call<T, TArgument>(Widget? widget, TArgument argument, Action<T, TArgument> call)
        where T : class
    {
        if (widget.OrNone() is not { Object.Components: var components })
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].Enabled)
            {
                continue;
            }

            try
            {
                call(handler, argument);
            }
            catch (Exception failure)
            {
                Log.Failure(components[i], failure);
            }
        }
    }
}
