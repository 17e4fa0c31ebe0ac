namespace CaseShop.Architecture.Tests;

/// What breaks the layering: a source project the table leaves out, a reference its row does not allow, and a row
/// that allows a project not in an earlier row (the table must point one way too, or a back-edge could be written
/// into it).
public static class ReferenceCheck
{
    public static List<string> Faults(LayerTable table, IEnumerable<ProjectFile> projects)
    {
        var faults = new List<string>();
        var rows = table.Rows.Select(r => r.Project).ToList();
        for (int i = 0; i < table.Rows.Count; i++)
        {
            var (project, allowed) = table.Rows[i];
            var laterOrItself = rows.Skip(i).Select(LayerTable.NameOf).ToHashSet();
            foreach (var name in allowed.Where(laterOrItself.Contains).Order(StringComparer.Ordinal))
                faults.Add($"the table lets {project} reference {name}, which is not in an earlier row");
        }
        foreach (var file in projects)
        {
            int row = rows.IndexOf(file.Project);
            if (row < 0)
            {
                if (file.Project.StartsWith("src/", StringComparison.Ordinal)) faults.Add($"{file.Project} has no row in the table");
                continue;
            }
            foreach (var name in file.References.Where(r => !table.Rows[row].Allowed.Contains(r)))
                faults.Add($"{file.Project} references {name}, which its row does not allow");
        }
        return faults;
    }
}
