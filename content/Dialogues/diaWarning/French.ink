INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: Bip ! Une chose avant votre garde, docteur.
Dode_surprised: Certains médecins frappent le bouton comme s'il leur devait de l'argent.
Dode: Frapper, c'est lent. La main part tard, retombe tard, et le battement est déjà passé.
-> END

=== Tap
Dode_happy: Effleurez-le plutôt : un appui léger et rapide, pile sur le septième battement.
Dode: Allez, effleurez n'importe quelle touche. Je vais vous montrer que je l'ai entendue.
Dode_happy: Mains légères, cœurs réguliers. Direction le service !
-> END
