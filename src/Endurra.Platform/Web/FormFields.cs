using System.Collections;

namespace Endurra.Platform.Web;

/// <summary>The fields of a form post, sent in the order added; a name may repeat.</summary>
public sealed class FormFields : IEnumerable<KeyValuePair<string, string>>
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    public int Count => _fields.Count;

    public FormFields Add(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _fields.Add(new(name, value ?? ""));
        return this;
    }

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => _fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
