INCLUDE CVFunctions.ink
VAR type = "Active"

=== level0
Zud_explaining: Bienvenue à la Coupe de la garde de nuit ! Une barre, deux haltérophiles. Chacun appuie pour lever son côté.
Zud: Gardez le même rythme. Si un côté file devant, la barre bascule et les juges refusent l'essai.
-> END

=== level0_0
BrewinBarista: Je tiens le café. Vous deux, tenez la barre.
-> END

=== level1
BrewinBarista: Vingt à gauche maintenant. Joueur 2, ton côté est plus lourd et monte moins vite. Appuie un peu plus souvent.
-> END

=== level2
Samurai: Deux disques chacun. Frappez ensemble, comme deux lames sur un même temps.
-> END

=== level2_0
Zud: Astuce de la salle de repos : le bouton gauche allume un métronome. Il cliquette les disques de chacun sur une mesure.
-> END

=== level3
Athlete: Trente contre vingt. Comptez vos propres clics, pas ceux du partenaire.
-> END

=== level4
BrewinBarista: Dans l'autre sens cette fois. Le côté droit est plus lourd. Ne le laissez pas traîner.
-> END

=== level5
Zud_explaining: Trois et trois. La barre est plus lourde, la gravité tire plus fort. Des appuis rapides et réguliers gagnent.
-> END

=== level6
Samurai: Trois contre quatre. Les rythmes ne se rejoignent qu'en fin de mesure. Fiez-vous au vôtre.
-> END

=== level7
Athlete: Quarante de chaque côté, et le métronome ralentit. Plus de poids, plus de patience.
-> END

=== level8
BrewinBarista: Quarante et cinquante. J'ai vu des tournées de service moins tendues que ça.
-> END

=== level9
Zud_sighing: Cinquante chacun. Mon propre record a commencé ici, il y a vingt ans. Ne le battez pas, s'il vous plaît.
-> END

=== level10
Samurai: Cinquante contre soixante. Expirez en appuyant.
-> END

=== level11
Zud: Soixante kilos de chaque côté. C'est le dernier essai de la campagne. Tout ce que vous avez, ensemble.
-> END

=== level11_0
Athlete: Quoi qu'il arrive, c'était une belle nuit.
-> END

=== level0complete
Zud_happy: Un essai propre ! Le niveau suivant est ouvert.
-> END

=== level5complete
BrewinBarista: La moitié de la campagne. Au café, on prend déjà les paris.
-> END

=== level11complete
Zud_surprised: Toute la campagne ! Allez voir votre place au tableau. Et ensuite, il y a la manche sans fin...
-> END
