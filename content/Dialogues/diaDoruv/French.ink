INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: Bonsoir. J'ai préparé quelques mots. Onze fiches de mots.
-> END

=== Performance_Board
Politician: Le conseil vous écoute, monsieur le directeur. Prenez votre temps. Pas trop.
-> END

=== Performance_Proud
Doruv: Cet hôpital garde le rythme. Chaque cœur. J'en suis... fier.
-> END

=== Rave_Letter
Doruv: Une lettre du conseil. « Inspection de routine. Pas de bruit. »
Doruv: Je l'ai lue. Montez le son.
-> END
