using Cragline.Engine.Core;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Makes the player <c>--autoplay N</c> asks for, once the session's runtime has started. A host
/// given none reports that this build has no autopilot.
/// </summary>
public delegate IAutoplay AutoplayFactory(Runtime runtime, AutoplayRequest request);
