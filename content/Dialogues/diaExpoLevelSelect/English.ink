INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: Well, well. {username}! I had a feeling you would find your way back here.
CorvelleNurse: Staff only behind this screen, you know. But for you, the kettle is on.
Zud: Do not tell the visitors. Now go on, the patients are waiting.
-> END
