"""Where the town's art generators read and write: the repository, and a folder for review sheets."""
import os
import tempfile

REPO = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..'))
SHEETS = os.environ.get('TOWNART_SHEETS', os.path.join(tempfile.gettempdir(), 'townart'))
os.makedirs(SHEETS, exist_ok=True)
