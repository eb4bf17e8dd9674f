/*
 * Turns input snapshots into ImGui events and ImGui's draw data into MonoGame draw calls. A frame
 * runs `BeginFrame`, the window declarations, `EndFrame`, then `Draw`, which copies the geometry
 * to the GPU and issues the commands clipped one by one. Typed characters take a separate path,
 * through the window's text event. The methods share one ImGui context and the `IsAvailable` flag,
 * which turns true only when the constructor succeeds. The buffers are kept between frames and
 * replaced only when a frame outgrows them.
 */
using System.Runtime.InteropServices;
using Brenmor.Engine;
using ImGuiNET;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>
/// Dear ImGui over MonoGame, in window pixels on top of the letterboxed canvas: feeds it the window size, time,
/// mouse and keyboard, and draws its triangle lists with one textured effect and scissor rectangles.
/// When the native library is missing it logs once and every call does nothing.
/// </summary>
public sealed unsafe class ImGuiRenderer : IDisposable
{
    private const int VertexSize = 20; // two floats of position, two of texture, four colour bytes
    /// <summary>
    /// ImGui hands this id back in its draw commands, and `Draw` looks it up in `_textures`; it is
    /// a plain key, not a pointer.
    /// </summary>
    private static readonly IntPtr FontTextureId = 1;

    /// <summary>
    /// The offsets must match the memory layout of `ImDrawVert`, because vertices are copied raw:
    /// position at 0, texture at 8, colour at 16, and 16 + 4 bytes gives the stride of 20.
    /// </summary>
    private static readonly VertexDeclaration Declaration = new(VertexSize,
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    private readonly GraphicsDevice _device;
    /// <summary>
    /// ImGui does not promise one winding order, so culling is off. Without the scissor test, the
    /// rectangle set for each command would have no effect and contents would spill out of their
    /// windows.
    /// </summary>
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Dictionary<IntPtr, Texture2D> _textures = new();
    private IntPtr _context;
    private BasicEffect? _effect;
    private DynamicVertexBuffer? _vertexBuffer;
    private DynamicIndexBuffer? _indexBuffer;
    private ImDrawVert[] _vertices = [];
    private ushort[] _indices = [];
    /// <summary>
    /// The wheel value MonoGame reports is a running total, so the last one is kept to work out
    /// each frame's movement.
    /// </summary>
    private int _scrollWheel;
    private bool _frameOpen;

    public ImGuiRenderer(GameWindow window, GraphicsDevice device)
    {
        _device = device;
        try
        {
            _context = ImGui.CreateContext();
            ImGui.SetCurrentContext(_context);
            var io = ImGui.GetIO();
            // No settings file: it would land in the working directory.
            io.NativePtr->IniFilename = null;
            io.NativePtr->LogFilename = null;
            ImGui.StyleColorsDark();
            io.Fonts.AddFontDefault();
            BuildFontTexture(io);
            _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
            window.TextInput += OnTextInput;
            // Set last, so a failed native call above leaves it false and the public methods fall
            // through. `_context` may still be zero then, which `Dispose` checks.
            IsAvailable = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            // The loader's message lists every path it tried; the first line says enough.
            var reason = e.Message.Split('\n', 2)[0].Trim().TrimEnd('.', ':');
            Log.Warning($"Developer windows are off: the ImGui library did not load ({e.GetType().Name}: {reason}).");
        }
    }

    public bool IsAvailable { get; private set; }

    /// <summary>ImGui has the mouse (a press over one of its windows); the canvas must not see the press.</summary>
    public bool WantsMouse => IsAvailable && ImGui.GetIO().WantCaptureMouse;

    public bool WantsKeyboard => IsAvailable && ImGui.GetIO().WantCaptureKeyboard;

    /// <summary>Starts a frame: window size, time and input. Windows are declared between this and <see cref="EndFrame"/>.</summary>
    public bool BeginFrame(float deltaSeconds, MouseState mouse, KeyboardState keyboard)
    {
        if (!IsAvailable) return false;
        var io = ImGui.GetIO();
        var pp = _device.PresentationParameters;
        io.DisplaySize = new System.Numerics.Vector2(pp.BackBufferWidth, pp.BackBufferHeight);
        io.DisplayFramebufferScale = System.Numerics.Vector2.One;
        // ImGui needs a positive time step, so a zero or negative delta is replaced by the
        // engine's fixed frame time.
        io.DeltaTime = deltaSeconds > 0f ? deltaSeconds : (float)Engine.Time.GameTime.FrameSeconds;
        io.AddMousePosEvent(mouse.X, mouse.Y);
        io.AddMouseButtonEvent(0, mouse.LeftButton == ButtonState.Pressed);
        io.AddMouseButtonEvent(1, mouse.RightButton == ButtonState.Pressed);
        io.AddMouseButtonEvent(2, mouse.MiddleButton == ButtonState.Pressed);
        // One wheel notch is 120 units: a total going from 240 to 360 reports 1, and back to 240
        // reports -1.
        io.AddMouseWheelEvent(0f, (mouse.ScrollWheelValue - _scrollWheel) / 120f);
        _scrollWheel = mouse.ScrollWheelValue;
        foreach (var (key, imGui) in ImGuiKeyMap.All) io.AddKeyEvent(imGui, keyboard.IsKeyDown(key));
        // ImGui keeps modifiers apart from the left and right keys; shortcuts such as Ctrl+C test
        // these, so either side counts.
        io.AddKeyEvent(ImGuiKey.ModCtrl, keyboard.IsKeyDown(Keys.LeftControl) || keyboard.IsKeyDown(Keys.RightControl));
        io.AddKeyEvent(ImGuiKey.ModShift, keyboard.IsKeyDown(Keys.LeftShift) || keyboard.IsKeyDown(Keys.RightShift));
        io.AddKeyEvent(ImGuiKey.ModAlt, keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt));
        ImGui.NewFrame();
        _frameOpen = true;
        return true;
    }

    /// <summary>Ends the frame and builds its draw lists; <see cref="Draw"/> may then paint them any number of times.</summary>
    public void EndFrame()
    {
        // `ImGui.Render` needs a matching `NewFrame`, so a call after a refused `BeginFrame` does
        // nothing.
        if (!_frameOpen) return;
        _frameOpen = false;
        ImGui.Render();
    }

    /// <summary>Paints the last finished frame into the current render target (the window when none is set).</summary>
    public void Draw()
    {
        if (!IsAvailable) return;
        var data = ImGui.GetDrawData();
        if (!data.Valid || data.CmdListsCount == 0 || data.TotalVtxCount == 0) return;
        Upload(data);

        var viewport = _device.Viewport;
        var savedScissor = _device.ScissorRectangle;
        // ImGui's colours carry straight alpha, not premultiplied, hence this blend state.
        _device.BlendState = BlendState.NonPremultiplied;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        _device.SetVertexBuffer(_vertexBuffer);
        _device.Indices = _indexBuffer;
        var effect = _effect!;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        // Top and bottom are passed so that y grows downwards, as in ImGui: `DisplayPos.Y` lands
        // on the top edge and one unit is one window pixel.
        effect.Projection = Matrix.CreateOrthographicOffCenter(data.DisplayPos.X, data.DisplayPos.X + data.DisplaySize.X,
            data.DisplayPos.Y + data.DisplaySize.Y, data.DisplayPos.Y, -1f, 1f);

        // All lists share one vertex and one index buffer, while each command's offsets count from
        // its own list. If the first list holds 100 vertices and 150 indices, the second one's
        // commands start at 100 and 150.
        int vertexStart = 0, indexStart = 0;
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdLists[n];
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var cmd = list.CmdBuffer[c];
                if (cmd.UserCallback != IntPtr.Zero || cmd.ElemCount == 0) continue;
                if (!_textures.TryGetValue(cmd.TextureId, out var texture)) continue;
                var clip = cmd.ClipRect;
                var x = (int)(clip.X - data.DisplayPos.X);
                var y = (int)(clip.Y - data.DisplayPos.Y);
                // `ClipRect` holds two corners, not a size. In an 800 by 600 viewport, corners
                // (-10, 20) and (100, 60) make a 110 by 40 rectangle, cut to x 0, y 20, 100 by 40.
                var scissor = Rectangle.Intersect(new Rectangle(x, y, (int)(clip.Z - clip.X), (int)(clip.W - clip.Y)),
                    new Rectangle(0, 0, viewport.Width, viewport.Height));
                if (scissor.Width <= 0 || scissor.Height <= 0) continue;
                _device.ScissorRectangle = scissor;
                effect.Texture = texture;
                foreach (var pass in effect.CurrentTechnique.Passes)
                {
                    pass.Apply();
                    _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, vertexStart + (int)cmd.VtxOffset,
                        indexStart + (int)cmd.IdxOffset, (int)cmd.ElemCount / 3);
                }
            }
            // Advanced for the whole list, even when some of its commands were skipped, since
            // `Upload` copied all of its geometry.
            vertexStart += list.VtxBuffer.Size;
            indexStart += list.IdxBuffer.Size;
        }
        _device.ScissorRectangle = savedScissor;
    }

    /// <summary>
    /// Packs the lists end to end in the order `Draw` walks them; the two loops must agree.
    /// </summary>
    private void Upload(ImDrawDataPtr data)
    {
        // Half as much again is allocated, so a slowly growing interface does not reallocate each
        // frame: 1000 vertices make room for 1500.
        if (_vertices.Length < data.TotalVtxCount) _vertices = new ImDrawVert[data.TotalVtxCount * 3 / 2];
        if (_indices.Length < data.TotalIdxCount) _indices = new ushort[data.TotalIdxCount * 3 / 2];
        int v = 0, i = 0;
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdLists[n];
            new ReadOnlySpan<ImDrawVert>((void*)list.VtxBuffer.Data, list.VtxBuffer.Size).CopyTo(_vertices.AsSpan(v));
            new ReadOnlySpan<ushort>((void*)list.IdxBuffer.Data, list.IdxBuffer.Size).CopyTo(_indices.AsSpan(i));
            v += list.VtxBuffer.Size;
            i += list.IdxBuffer.Size;
        }
        // Sized from the array rather than from `v`, so the GPU buffer gains the same spare room.
        if (_vertexBuffer is null || _vertexBuffer.VertexCount < v)
        {
            _vertexBuffer?.Dispose();
            _vertexBuffer = new DynamicVertexBuffer(_device, Declaration, _vertices.Length, BufferUsage.WriteOnly);
        }
        if (_indexBuffer is null || _indexBuffer.IndexCount < i)
        {
            _indexBuffer?.Dispose();
            _indexBuffer = new DynamicIndexBuffer(_device, IndexElementSize.SixteenBits, _indices.Length, BufferUsage.WriteOnly);
        }
        // Only the filled part is sent. `Discard` lets the driver hand out fresh memory instead of
        // waiting for draws that still use the old contents.
        _vertexBuffer.SetData(_vertices, 0, v, SetDataOptions.Discard);
        _indexBuffer.SetData(_indices, 0, i, SetDataOptions.Discard);
    }

    private void BuildFontTexture(ImGuiIOPtr io)
    {
        // The atlas comes as four bytes per pixel, matching `SurfaceFormat.Color`. The pixels
        // belong to ImGui, so they are copied out before `ClearTexData` frees them.
        io.Fonts.GetTexDataAsRGBA32(out IntPtr pixels, out int width, out int height, out int bytesPerPixel);
        var bytes = new byte[width * height * bytesPerPixel];
        Marshal.Copy(pixels, bytes, 0, bytes.Length);
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        texture.SetData(bytes);
        _textures[FontTextureId] = texture;
        io.Fonts.SetTexID(FontTextureId);
        io.Fonts.ClearTexData();
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Control characters such as backspace are dropped here because those keys already arrive
        // as key events in `BeginFrame`.
        if (IsAvailable && !char.IsControl(e.Character)) ImGui.GetIO().AddInputCharacter(e.Character);
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) t.Dispose();
        _textures.Clear();
        _vertexBuffer?.Dispose();
        _indexBuffer?.Dispose();
        _effect?.Dispose();
        _rasterizer.Dispose();
        // Zeroing the context keeps a second call from destroying it twice, and clearing
        // `IsAvailable` stops later calls from reaching ImGui without one.
        if (_context != IntPtr.Zero) ImGui.DestroyContext(_context);
        _context = IntPtr.Zero;
        IsAvailable = false;
    }
}
