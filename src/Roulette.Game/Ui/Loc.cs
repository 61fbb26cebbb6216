using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>Texts by key from the localization table of the world.</summary>
public static class Loc
{
    public static string T(World world, string key) =>
        world.Services.TryGet<ILocalization>()?.Get(key) ?? key;

    public static string T(Component c, string key) => T(c.World, key);

    /// <summary>A text with its placeholders filled; a translation with a broken format shows as written.</summary>
    public static string Format(Component c, string key, params object[] args)
    {
        var text = T(c, key);
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>Runs a redraw now and whenever the language changes, until the owner is destroyed.</summary>
    public static void Bind(Component owner, Action redraw)
    {
        redraw();
        if (owner.World.Services.TryGet<ILocalization>() is { } table)
        {
            void Handler()
            {
                if (owner.IsDestroyed)
                {
                    table.LanguageChanged -= Handler;
                    return;
                }

                redraw();
            }

            table.LanguageChanged += Handler;
        }
    }
}

/// <summary>A label whose text is a localization key (optionally a format), redrawn when the language changes.</summary>
public sealed class LocalizedLabel : Component
{
    public string Key = "";
    public Func<string, string>? Format;
    private bool _bound;

    protected override void Start() => BindOnce();

    // Bound from the moment the label is made: a label built hidden follows every change of language too.
    private void BindOnce()
    {
        if (!_bound)
        {
            _bound = true;
            Loc.Bind(this, Refresh);
        }
    }

    public void Refresh()
    {
        if (GetComponent<Label>() is { } label)
        {
            var text = Loc.T(this, Key);
            label.Text = Format != null ? Format(text) : text;
        }
    }

    public static LocalizedLabel On(Label label, string key, Func<string, string>? format = null)
    {
        var l = label.GameObject.AddComponent<LocalizedLabel>();
        l.Key = key;
        l.Format = format;
        // Written at once, not at the first start: an object built hidden, or drawn before its first frame, shows text.
        l.BindOnce();
        return l;
    }
}
