using Pitmaw.Progression.Skins;
using Pitmaw.Progression.Skins.Catalogue;

namespace Pitmaw.Match.Content;

/// <summary>The look a hole wears when nothing else is chosen: the catalogue's default skin, built on its own.</summary>
public static class DefaultSkinBuilder
{
    public static SkinParameters Build() => SkinFactory.Build(SkinCatalogue.Designs[SkinCatalogue.DEFAULT_SKIN_INDEX]);
}
