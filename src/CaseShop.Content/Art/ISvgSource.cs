namespace CaseShop.Content;

/// Where SVG files come from, by their path under art/ (such as "ui/coin.svg").
public interface ISvgSource
{
    bool Contains(string path);
    string Read(string path);
}
