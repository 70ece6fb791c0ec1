{"passages": [
  {"name": "Start", "tags": [], "text": "Narrator: One.\n\n[[Two]]", "links": [{"name": "Two"}], "text": "again"},
  {"name": "Two", "tags": [], "text": "Narrator: Two.", "links": []}
]}
