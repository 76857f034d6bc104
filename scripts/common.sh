# Shared by the other scripts, which source it. It leaves them in the root of the checkout.
set -euo pipefail
caller_dir=$PWD
cd "$(dirname "${BASH_SOURCE[0]}")/.."
root=$PWD

# Debian's names for what a window needs, and for what drawing without a screen needs on top.
window_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
  libfontconfig1 fonts-inter)
screenless_packages=(xvfb xauth xdotool python3-xlib)

# Installs the missing ones of the given packages where it can, and names them where it cannot.
need() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v dpkg-query >/dev/null; then
    echo "If this fails, install your system's equivalents of: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [[ "$(dpkg-query -W -f='${Status}' "$package" 2>/dev/null)" == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  if ! { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >&2; then
    echo "Could not install these packages; please install them yourself: ${missing[*]}" >&2
  fi
}

# Builds a project in Release. The output is shown only when the build fails.
build() {
  local output
  output=$(dotnet build "$root/$1" -c Release -v quiet -nologo 2>&1) || { echo "$output" >&2; return 1; }
}

# Builds a project and becomes its program, in the folder that the script was called from.
become() {
  local project=$1 name
  shift
  name=$(basename "$project")
  build "$project"
  cd "$caller_dir"
  exec dotnet "$root/artifacts/bin/$name/release/$name.dll" "$@"
}
