// Rosewood — Chapter 2: "Half a Song" (French)
// Build: python3 tools/story/build_story.py content/stories/src/fr/CHAPTER2.story content/stories/fr/CHAPTER2.txt

== Start
N: Chapitre 2. La moitié d’une chanson.

== Morning
> INHOUSE TANIA
{DEFAULTCLOTHES} N: Le matin. La boîte à musique trône sur la table du petit-déjeuner, entre les céréales et la confiture, comme un petit point d’interrogation rouge.
{CALL OUTGOING} T: Allez, GRANDMA. Décroche...
{CALL} G: Allô ? Si vous vendez des fenêtres, j’en ai déjà plein, merci.
{CALL} T: GRANDMA, c’est moi. J’ai ton horloge. Et j’ai trouvé un truc chez M. Bell. Une boîte à musique, avec une lettre pour une certaine Rose.
{CALL} G: (SAD) ...Qu’est-ce qu’elle dit, cette lettre ?
{CALL} T: « La suite de la chanson est à toi, quand tu me trouveras. Sous l’horloge, le soir du bal d’hiver. » C’est signé D.
{CALL} G: (SAD) Apporte-la-moi samedi, ma chérie. Et TANIA — ne la fais écouter à personne. Pas encore.
{THINKING} T: (SAD) Trop tard, GRANDMA. La moitié de Rosewood l’a entendue hier soir.

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Réunion de détectives, jour un. J’ai fait un tableau. Avec de la ficelle. De la vraie ficelle.
H: Suspects pour le pianiste de minuit. Un : un fantôme. Deux : DANIEL. Trois : un fantôme qui s’appelle DANIEL.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) Salut, les détectives ! Bonne nouvelle. J’ai posté une photo de la boîte à musique hier soir. Pour l’enquête.
T: (ANGRY) MIKE ! GRANDMA veut que ça reste secret !
M: (SAD) Elle a eu quatre cents likes et un commentaire de ma tante qui dit juste « charmant ». Je suis vraiment désolé. Et aussi, très populaire.
H: Concentrez-vous. Qui, dans cette ville, joue du piano à dix heures du soir ? Qui vient d’emménager ? Qui a des mains de poète triste ?
T: (THINKING) Elle marque un point. Mais quand même...
* D’accord : c’est forcément DANIEL -> SuspectDaniel
* Le défendre : plein de gens jouent du piano -> DefendDaniel

== SuspectDaniel
T: C’est DANIEL. Forcément. Il savait que la tour de l’horloge sonnait faux. Qui remarque un truc pareil ?
M: (THINKING) Un zarbi. Ou un génie. Ou un génie zarbi. Je suis pas jaloux. Je pose juste des questions. Jalousement.
-> Party

== DefendDaniel
T: La moitié de la ville a pris des cours de piano. MIKE, toi aussi, t’as pris des cours de piano.
M: (SHY) Pendant trois semaines. J’appelais les touches noires « les sournoises ». Le piano et moi, on a décidé de voir d’autres gens.
-> Party

== Party
{SMS} J: Message groupé!!! Mes parents sont à un festival du fromage tout le week-end. Soirée chez moi vendredi soir!!
H: JAKE vient d’écrire à tout le lycée. Il a écrit aux profs. Il a écrit à TEACHER.
M: Vendredi. Tu viens, TANIA. Tout le monde vient. Il paraît que même le gars du piano sera là.
{SCHOOLRINGING} N: La sonnerie met fin à la réunion des détectives. HELEN enroule sa ficelle avec la dignité d’une vraie professionnelle.

== Hall
> PERHALL DANIEL
> @ DANIEL 2.6
N: Après les cours, TEACHER envoie TANIA chercher son binôme d’histoire. La salle de spectacle est plongée dans le noir, sauf une lampe au-dessus de la scène.
{SUSPENSESTART} N: Quelqu’un joue du piano. Doucement. La même mélodie que sur les toits — la seconde moitié de la chanson.
> @ TANIA -2.6 3
T: C’était toi. Hier soir, à dix heures, par-dessus les toits. C’était toi.
D: (SURPRISED) TANIA. Ça fait longtemps que tu es là ?
D: (SHY) Ma fenêtre donne sur ta rue. J’ai entendu une boîte à musique. Je connaissais l’air, alors je l’ai... fini. Désolé. On aurait dit quelqu’un qui posait une question.
T: Comment tu la connais ? Cette chanson a soixante ans.
D: (THINKING) Mon grand-père la fredonnait quand j’étais petit. Seulement la seconde moitié. Il disait qu’il avait oublié le début.
N: TANIA sort la petite boîte de son sac et tourne la clé. Les neuf premières notes emplissent la salle vide.
{SUSPENSEEND} D: (SURPRISED) C’est ça. C’est la partie qu’il ne chantait jamais. Où est-ce que tu as trouvé ça ?
T: (THINKING) Je lui dis tout ?
* Lui montrer la lettre -> ShowLetter
* Garder la lettre pour toi -> KeepLetter

== ShowLetter
N: Elle déplie la lettre et la lui tend. DANIEL la lit très lentement, comme on lit quelque chose qui pourrait se briser.
D: « — D. » Le prénom de mon grand-père commence par un D. Comme la moitié de l’annuaire. Comme le mien.
T: Est-ce qu’il accepterait de parler de Rosewood ?
D: (SAD) Il n’en parle jamais. Il a grandi ici, mais il n’en a jamais rien raconté. Et au printemps dernier, il a dit qu’on devait revenir. Sans dire pourquoi.
-> Partners

== KeepLetter
T: Je l’ai trouvée chez un antiquaire. Elle appartenait à quelqu’un de Rosewood. C’est tout ce que je sais.
D: (THINKING) Alors tu as la première moitié d’une chanson, et moi la seconde. Soit c’est une coïncidence, soit une histoire d’amour très lente.
D: (SHY) Je ne crois pas aux coïncidences. Je crois aux tours d’horloge qui sonnent faux.
-> Partners

== Partners
D: (HAPPY) Notre projet d’histoire demande « un vrai objet du passé de Rosewood ». On en a un. Il chante. On découvre à qui il appartient, binôme ?
> @ RACHEL 10
> @ RACHEL 5 9
R: DANIEL ! Te voilà. Le bal d’hiver a besoin d’un pianiste. Vingt minutes. Toi, la grande scène, toute la ville qui regarde.
D: (NORMAL) Je vais y réfléchir.
R: (HAPPY) Parfait, c’est un oui. TANIA, tu es à la déco avec MIKE. Ne discute pas. Je l’ai déjà plastifié.
> @ RACHEL 10 9
D: Elle est toujours comme ça ?
T: Depuis la maternelle. Elle dirigeait le bac à sable.
D: (HAPPY) Je veux bien le croire. ...Je pourrais te montrer toute la chanson, si tu veux. Au piano. C’est plus facile que ça en a l’air.
T: (THINKING) Moi, un piano, et DANIEL dans une salle vide...
* Apprendre la chanson au piano avec DANIEL [20] -> Lesson
* Dire au revoir et rentrer -> GoHome

== Lesson
> @ TANIA 0.8 3
> @ DANIEL 2.8 3
> # 6 2
N: Ils s’assoient côte à côte sur l’étroite banquette du piano. DANIEL lui prend la main droite et la pose sur les touches, tout doucement, comme si elle était en verre.
D: Première note. Celle-là. Ne me regarde pas, regarde les touches.
T: (SHY) Je te regarde pas.
D: (HAPPY) Si. Ce n’est pas grave. À ta place, je me regarderais aussi : j’ai une excellente posture.
N: Neuf notes pour ses mains à elle. Le reste pour les siennes. Un instant, les deux moitiés de la chanson se rejoignent au milieu et n’en font plus qu’une.
D: (SHY) Tu n’es pas mauvaise. Tu joues comme si tu confiais un secret à quelqu’un.
{THINKING} T: (SHY) Mon cœur joue une chanson complètement différente. Beaucoup plus rapide.
> # 10 2
D: (HAPPY) Même heure la semaine prochaine ? Pour le projet. Évidemment. Uniquement pour le projet.
-> Mall

== GoHome
T: Une autre fois. Je dois rapporter l’horloge de GRANDMA avant qu’elle s’arrête par pure rancune.
D: (HAPPY) Une autre fois, alors. Je te garde la seconde moitié au chaud.
-> Mall

== Mall
> MALL TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Jeudi. J-1 avant la soirée. J’ai trouvé LA robe. Dis rien. Regarde, c’est tout.
N: HELEN brandit une robe rouge qui scintille sous la verrière comme un feu qui aurait appris les bonnes manières.
T: (SURPRISED) HELEN, elle coûte plus cher que mon vélo.
H: Ton vélo ne fait pas oublier leur prénom aux garçons. Elle, si. J’ai testé. Sur un mannequin.
T: (THINKING) Elle est magnifique. Mais elle est vraiment chère...
* Acheter la robe rouge [25] -> RedDress
* Mettre mes propres vêtements -> OwnClothes

== RedDress
T: (HAPPY) Bon. Bon ! Donne-la-moi avant que je retrouve la raison.
N: Vendredi soir. La robe rouge lui va comme si elle l’avait attendue. HELEN et MIKE, pour ne pas être en reste, se sont faits beaux eux aussi.
{CHANGECHARSCLOTHES} > PARTY TANIA HELEN
-> PartyStage

== OwnClothes
T: Je vais mettre mes propres affaires. Si un garçon oublie son prénom, je veux que ce soit ma faute, pas celle de la robe.
H: (SAD) C’est agaçant tellement c’est sage. D’accord. Mais c’est moi qui te coiffe.
N: Vendredi soir. Sa tenue préférée, la magie capillaire d’HELEN, et ses deux pieds bien à elle.
-> JakeParty

== JakeParty
> PARTY TANIA HELEN
== PartyStage
> @ TANIA -3.4
> @ HELEN 3.4
N: Chez JAKE, il y a des guirlandes lumineuses sur toutes les surfaces capables de les porter, et sur quelques autres. La musique est si forte qu’on la sent dans les dents.
> @ JAKE 10
> @ JAKE 0.2 8
J: (HAPPY) HELEN ! T’es venue ! Je t’ai écrit un nouveau poème. Celui-là ne fait rien rimer avec baleine.
H: ...Et il rime avec quoi ?
J: (SHY) Rien. C’est du vers libre. Ça parle de ton rire, qui ressemble à une alarme de voiture, mais dans le bon sens.
H: (SHY) C’est... en fait, c’est plutôt mignon. Gâche pas tout. Viens danser avant de tout gâcher.
> @ HELEN 11 8
> @ JAKE 12 8
T: (THINKING) Toute seule à une soirée. Classique. Je vais où ?
* Rejoindre MIKE sur la piste de danse -> DanceMike
* Chercher DANIEL près de la fenêtre -> WindowDaniel
* Aller voir RACHEL, assise toute seule -> RachelAlone

== DanceMike
> @ MIKE 9
> @ MIKE 2.6 8
M: (HAPPY) Te voilà ! Allez, viens. J’ai répété mes pas de danse. J’en ai deux. Le Robot et l’Autre Robot.
N: Ils dansent mal et joyeusement, et MIKE la fait tourner si vite qu’elle rit au point de devoir s’accrocher à son bras.
M: (SHY) T’es vraiment... Enfin. T’es toi. Mais en plus. Ça sort mal. Tout ce que je te dis ce soir sort mal.
T: (HAPPY) C’est très bien sorti, MIKE.
-> WalkHome

== WindowDaniel
> @ DANIEL 9
> @ DANIEL 2.6 5
D: Je ne fais pas vraiment les soirées. Je fais les abords de soirées. C’est une spécialité très pointue.
T: C’est quoi, le secret ?
D: (HAPPY) Tenir un verre dont tu ne veux pas, et hocher la tête comme si tu avais un avis sur la musique.
D: (SHY) Je suis content que tu sois venue, cela dit. J’espérais que tu viendrais. Pour le projet. Surtout.
T: (SHY) Surtout ?
-> WalkHome

== RachelAlone
> @ RACHEL 9
> @ RACHEL 2.6 4
R: (ANGRY) Si t’es venue te moquer de moi parce que je suis toute seule, fais la queue. Elle est courte. Y a que toi.
T: Je me moque pas. Ça va ?
R: (SAD) J’organise la fête de tout le monde et personne ne m’invite jamais à danser. Tu sais combien de comités de bal j’ai dirigés ? Quatre. Et à combien de bals j’ai dansé ?
T: RACHEL... aucun ?
R: (SAD) Pas un seul. Ne le dis à personne. Je nierai. Je plastifierai le démenti.
-> WalkHome

== WalkHome
> STREETNIGHT TANIA MIKE DANIEL
> @ DANIEL -3.4
> @ MIKE 3.4
N: À minuit, la fête déborde dans la rue. Allez savoir comment, les deux garçons finissent par raccompagner TANIA en même temps.
M: Alors. C’est toi, le gars du piano.
D: Et toi, le garçon qui fait des signes comme s’il faisait atterrir des avions.
M: (HAPPY) Merci.
D: Ce n’était pas un —
M: (HAPPY) Merci.
{THINKING} T: (HAPPY) C’est soit le début d’une amitié, soit le début d’une guerre. Peut-être les deux.

== Saturday
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
{DEFAULTCLOTHES} G: Pose-la sur la table, ma chérie. Fais-moi voir.
{SUSPENSESTART} N: GRANDMA tourne la clé de ses doigts tremblants. Les neuf notes emplissent la cuisine. Elle ferme les yeux et fredonne la dixième.
G: (SAD) Il s’appelait David. Il jouait du piano au tout premier bal d’hiver. Nous avions dix-sept ans.
G: Il m’avait demandé de le retrouver sous l’horloge à minuit. Il avait quelque chose à me donner. J’ai attendu jusqu’à ce qu’on éteigne les lumières.
G: (SAD) Il n’est jamais venu. Au matin, sa famille avait déménagé en ville. Pas un mot. J’ai épousé ton grand-père, j’ai été heureuse. Mais je me suis toujours posé la question.
T: (SAD) Mais GRANDMA... la lettre. « Quand tu me trouveras. » Il t’a bien écrit.
G: (SURPRISED) TANIA, je n’ai jamais vu cette lettre de ma vie.
{SUSPENSEEND} N: L’horloge de la cuisine fait tic-tac, bruyante dans le silence. Soixante ans, et une lettre qui n’est jamais arrivée.
{SMS} D: Question bizarre. Mon grand-père a vu la photo de ta boîte à musique postée par MIKE. Il n’a pas dit un mot de la soirée.
{SMS} D: Puis il m’a demandé une seule chose. Il m’a demandé : « Elle s’appelle Rose ? »
{SMS} T: DANIEL. Comment s’appelle ton grand-père ?
{SMS} D: David.

== CHAPTEREND
N: Une lettre jamais arrivée, une chanson en deux moitiés — et à l’autre bout de la ville, un vieil homme qui prononce le nom de Rose. À suivre.
