namespace Vantorel.Tools.Check;

/// <summary>A reference that is followed only in play must lead to the kind of thing that its field asks for.</summary>
public sealed class LazyReferenceRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content) =>
        from each in content.All<ILazyAsset>()
        let mistake = MistakeIn(each.Value)
        where mistake is not null
        select $"{each.Path}: {mistake}";

    private static string? MistakeIn(ILazyAsset reference)
    {
        try
        {
            reference.Load();
            return null;
        }
        catch (ContentException mistake)
        {
            return mistake.Message;
        }
    }
}
