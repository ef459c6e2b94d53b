/*
 * Checks whatever the screen catalog holds, so a newly added template is covered without editing
 * the test.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests;

public sealed class UIScreenCatalogTests
{
    [Fact]
    public void Every_screen_template_has_a_name_of_its_own_and_a_screen_on_its_root()
    {
        var templates = ScreenCatalog.All;
        // Distinct drops repeats: three templates sharing one name between two would give 3
        // against 2.
        Assert.Equal(templates.Length, templates.Select(t => t.name).Distinct().Count());
        using var host = UITestHost.Start(() => { });
        foreach (var template in templates)
        {
            var root = EngineObject.Instantiate(template);
            Assert.True(root.GetComponent<Menu>() is not null, $"screen template '{template.name}' has no Menu on its root");
        }
    }
}
