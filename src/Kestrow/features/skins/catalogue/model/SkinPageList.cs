namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>The skin-screen pages in display order, stored as a plain list of <see cref="SkinPage"/> records.</summary>
public sealed class SkinPageList : List<SkinPage>
{
    public SkinPageList()
    {
    }

    public SkinPageList(IEnumerable<SkinPage> pages) : base(pages)
    {
    }
}
