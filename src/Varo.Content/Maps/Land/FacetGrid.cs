namespace Varo.Content.Maps;

/// <summary>Turns a grid of points into a mesh with one colour to each facet.</summary>
internal static class FacetGrid
{
    /// <summary>
    /// The terrain shader colours a facet by its last vertex. So each point is stored twice, once for each facet of the cell
    /// that starts at it, which is a third of the vertices that separate facets would need.
    /// </summary>
    /// <param name="skirt">Metres by which the rim is carried down, to hide cracks beside a neighbour of another detail.</param>
    /// <param name="normal">The rounded surface's normal at a point; without it the mesh is lit facet by facet.</param>
    public static Mesh Build(int columns, int rows, Func<int, int, Vector3> point, Func<int, int, Vector3, Vector3, Colour> paint,
        float skirt = 0f, Rect? hole = null, Func<int, int, Vector3>? normal = null)
    {
        List<Vector3> positions = new(2 * (columns + 2) * (rows + 2));
        List<Vector3>? normals = normal is null ? null : new(positions.Capacity);
        for (int i = 0; i < columns * rows; i++)
        {
            Vector3 position = point(i % columns, i / columns);
            positions.AddRange(position, position);
            if (normals is not null)
            {
                Vector3 rounded = normal!(i % columns, i / columns);
                normals.AddRange(rounded, rounded);
            }
        }

        List<Colour> colours = new(positions.Capacity);
        colours.AddRange(Enumerable.Repeat(Colour.Grey, positions.Count));
        List<int> indices = new(6 * (columns + 1) * (rows + 1));
        for (int row = 0; row < rows - 1; row++)
        {
            for (int column = 0; column < columns - 1; column++)
            {
                int near = Vertex(column, row);
                int far = Vertex(column + 1, row + 1);
                AddFacet(column, row, Vertex(column, row + 1), far, near);
                AddFacet(column, row, far, Vertex(column + 1, row), near + 1);
            }
        }

        // No cell starts at the far rim, but its colours are blended into the facets beside it.
        for (int i = 0; i < columns * rows; i++)
        {
            (int row, int column) = Math.DivRem(i, columns);
            colours[Vertex(column, row)] = colours[Vertex(Math.Min(column, columns - 2), Math.Min(row, rows - 2))];
        }

        for (int i = 0; skirt > 0f && i < columns - 1; i++)
        {
            AddSkirt(Vertex(i, 0), Vertex(i + 1, 0), Vertex(i, 0));
            AddSkirt(Vertex(i + 1, rows - 1), Vertex(i, rows - 1), Vertex(i, rows - 2));
        }

        for (int i = 0; skirt > 0f && i < rows - 1; i++)
        {
            AddSkirt(Vertex(0, i + 1), Vertex(0, i), Vertex(0, i));
            AddSkirt(Vertex(columns - 1, i), Vertex(columns - 1, i + 1), Vertex(columns - 2, i));
        }

        return new Mesh
        {
            Positions = [.. positions],
            Normals = normals is null ? null : [.. normals],
            Colours = [.. colours],
            Indices = [.. indices],
        };

        int Vertex(int column, int row) => 2 * (row * columns + column);

        void AddFacet(int column, int row, int a, int b, int last)
        {
            Vector3 centre = (positions[a] + positions[b] + positions[last]) / 3f;
            if (hole?.Contains(centre.XZ) != true)
            {
                Vector3 normal = Vector3.Cross(positions[b] - positions[a], positions[last] - positions[a]).Normalised;
                colours[last] = paint(column, row, centre, normal);
                indices.AddRange(a, b, last);
            }
        }

        void AddSkirt(int left, int right, int colourOf)
        {
            int below = positions.Count;
            positions.AddRange(positions[right] + Vector3.Down * skirt, positions[left] + Vector3.Down * skirt);
            normals?.AddRange(normals[right], normals[left]);
            colours.AddRange(colours[colourOf], colours[colourOf]);
            indices.AddRange(left, right, below, left, below, below + 1);
        }
    }
}
