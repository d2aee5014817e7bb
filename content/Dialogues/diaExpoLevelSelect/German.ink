INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: Sieh an, sieh an. {username}! Ich hatte so eine Ahnung, dass du zurückfindest.
CorvelleNurse: Hinter diesem Bildschirm nur fürs Personal. Aber für dich steht der Wasserkocher schon an.
Zud: Verrat es nicht den Besuchern. Und jetzt los, die Patienten warten.
-> END
