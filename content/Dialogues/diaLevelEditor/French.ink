INCLUDE CVFunctions.ink
VAR type = "Active"

=== Scene0
Dode_happy: Bip ! Bienvenue dans l'éditeur de niveaux. Moi, c'est Dode, et je te tiens compagnie pendant cette garde.
Dode: Un niveau, c'est une chanson et tout ce qui se passe sur ses temps. Chaque onglet à gauche range un type d'événement.
Dode: Commençons par les patients. Clique sur le cœur.
-> END

=== Scene1
Dode_happy: Voilà l'onglet des rangées. Chaque rangée est le moniteur cardiaque d'un patient, et ses battements vivent ici.
Dode: La grille à côté, c'est la frise. Les numéros en haut sont les mesures, et chaque colonne est un temps.
Dode: Clique sur la grille pour placer quelque chose sur un temps.
-> END

=== Scene2
Dode_happy: Comme ça ! Un bloc se déplace, se copie et se règle dans le panneau du dessus.
Dode: Appuie sur P pour écouter ton niveau dans l'aperçu, ou clique sur un numéro de mesure pour jouer à partir de là.
Dode_happy: Enregistre souvent. Et si je te manque, je suis le petit moniteur dans le panneau en haut à gauche. Bonne création !
-> END
