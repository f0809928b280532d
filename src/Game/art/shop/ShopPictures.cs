namespace Volleyball.Game.Art;

/// <summary>The pictures of the shop's items, named as the catalogue names them ("shoe-0", "racket-2", "arena-1"…).</summary>
public static class ShopPictures
{
    /// <summary>Side of a picture in texels: 80 interface units at the atlases' two texels a unit.</summary>
    public const int texels = 160;

    public static IEnumerable<(string name, Func<Sketch> draw)> All() =>
        Named("shoe-", ShoePictures.all).Concat(Named("racket-", RacketPictures.all)).Concat(Named("arena-", ArenaPictures.all));

    static IEnumerable<(string, Func<Sketch>)> Named(string prefix, Func<Sketch>[] pictures) =>
        pictures.Select((draw, i) => (prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), draw));
}
