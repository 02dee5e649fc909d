/*
 * Holds the jungle's colours in one place so that ground, props and textures built separately
 * match. Each is parsed from its hex string once, when the class is initialised. JungleGround
 * paints them into mesh vertices and SceneryTextures into the cached trail picture, so a colour is
 * fixed in whatever was built with it.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The jungle's colours: moss and red-brown soil, bark and three greens of canopy, grey-green stone, and a humid teal sky.</summary>
internal static class JunglePalette
{
    public static readonly Color SkyTop = Color.FromHex("#2F7F86");
    public static readonly Color SkyHorizon = Color.FromHex("#CFE3B8");
    public static readonly Color SkyBottom = Color.FromHex("#8FB08A");
    public static readonly Color Mist = Color.FromHex("#B9D3AE");
    public static readonly Color AmbientSky = Color.FromHex("#86A88A");
    public static readonly Color AmbientGround = Color.FromHex("#4C4A2E");
    public static readonly Color Sunlight = Color.FromHex("#FFE9B0");

    public static readonly Color Moss = Color.FromHex("#5F9A3A");
    /// <summary>
    /// Also painted into the trail texture as fallen leaves, in the outer tenth at each side where
    /// noise passes 0.55.
    /// </summary>
    public static readonly Color MossDark = Color.FromHex("#3F7430");
    public static readonly Color Soil = Color.FromHex("#7A4A2C");
    /// <summary>
    /// Lower cap colour of the bank, whose walls and upper cap use Soil.
    /// </summary>
    public static readonly Color SoilDeep = Color.FromHex("#4A2D1D");
    public static readonly Color Floor = Color.FromHex("#466F2C");

    public static readonly Color Bark = Color.FromHex("#5C4330");
    public static readonly Color BarkDark = Color.FromHex("#3E2C20");
    public static readonly Color BarkLight = Color.FromHex("#8A6A4C");
    public static readonly Color Canopy = Color.FromHex("#2F7A3A");
    public static readonly Color CanopyLight = Color.FromHex("#4E9A42");
    public static readonly Color CanopyDark = Color.FromHex("#1F5A30");
    public static readonly Color Frond = Color.FromHex("#5DAA3E");
    public static readonly Color Fern = Color.FromHex("#3F8F3A");
    public static readonly Color Flower = Color.FromHex("#E8533F");

    public static readonly Color Stone = Color.FromHex("#7D867A");
    /// <summary>
    /// Taken by bank-end boulders more than 2 m below the lip: those at 3.4 and 4.6, while 1.9
    /// still gets Stone.
    /// </summary>
    public static readonly Color StoneDark = Color.FromHex("#5A6358");
    public static readonly Color Thatch = Color.FromHex("#C9A25A");
    public static readonly Color Vine = Color.FromHex("#3C6B2A");

    public static readonly Color NearRidge = Color.FromHex("#3E7A4A");
    public static readonly Color NearRidgeSide = Color.FromHex("#2F6040");
    public static readonly Color FarRidge = Color.FromHex("#6F9E8E");
}
