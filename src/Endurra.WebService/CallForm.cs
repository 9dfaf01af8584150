using Microsoft.AspNetCore.Http;

namespace Endurra.WebService;

/// <summary>The fields of one call. A repeated name reads its first value; a missing field is the empty text.</summary>
public sealed class CallForm(IFormCollection? form)
{
    public string this[string name] => form is not null && form.TryGetValue(name, out var values) && values.Count > 0 ? values[0] ?? "" : "";

    public bool Has(string name) => form?.ContainsKey(name) == true;

    public static CallForm Of(params (string Name, string Value)[] fields) =>
        new(new FormCollection(fields.ToDictionary(f => f.Name, f => new Microsoft.Extensions.Primitives.StringValues(f.Value))));
}
