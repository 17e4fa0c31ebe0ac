namespace CaseShop.Content;

/// Where SVG files come from, by their path under art/ (such as "ui/button_pink.svg").
public interface ISvgSource
{
    bool Contains(string path);
    string Read(string path);
}
